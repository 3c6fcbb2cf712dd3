using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal, so tests can assert the order of a life.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();

    public int Frames { get; private set; }

    public Action? OnCreateAction { get; set; }

    private void Note(string hook) => Journal.Add($"{GameObject.Name}.{hook}");

    protected internal override void OnCreate()
    {
        Note("create");
        OnCreateAction?.Invoke();
    }

    protected internal override void OnStart() => Note("start");

    protected internal override void OnEnable() => Note("enable");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnFrame()
    {
        Frames++;
        if (Frames == 1) Note("first-frame");
    }

    protected internal override void OnDestroy() => Note("destroy");
}
