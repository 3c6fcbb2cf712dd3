namespace Greasepaint.Engine.AI;

/// <summary>
/// A behaviour tree as content: a name and the recipe that builds the tree's tasks. Each tree component builds
/// its own tasks from it, so one asset serves any number of objects without their sharing state.
/// </summary>
public sealed class BehaviorTreeAsset(string name, Func<TreeTask> build)
{
    public string Name { get; } = name;

    public TreeTask Build() => build();

    public override string ToString() => Name;
}
