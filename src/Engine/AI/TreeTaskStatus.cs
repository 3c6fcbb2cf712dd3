namespace Greasepaint.Engine.AI;

/// <summary>What a task answers each time it is ticked.</summary>
public enum TreeTaskStatus
{
    Succeeded,
    Failed,
    Running,
}
