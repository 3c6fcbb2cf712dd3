namespace Greasepaint.Content.Autoplay;

/// <summary>
/// Runs the autoplayer's routines a frame at a time: a routine yields null to let one frame run, or another
/// routine to run that one to its end first. Stepped by the program before each frame, not by the engine's
/// scheduler, so that what it writes is the input of the frame that follows.
/// </summary>
public sealed class PlayScript
{
    private readonly Stack<IEnumerator<object?>> stack = new();

    public bool Running => stack.Count > 0;

    public void Start(IEnumerable<object?> routine)
    {
        Stop();
        stack.Push(routine.GetEnumerator());
    }

    /// <summary>Ends the routine and every one it is waiting on, their finally blocks included.</summary>
    public void Stop()
    {
        while (stack.Count > 0) stack.Pop().Dispose();
    }

    /// <summary>Runs the routine up to its next frame; false when it has ended. An exception ends it and goes on up.</summary>
    public bool Advance()
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }
            if (!more)
            {
                stack.Pop().Dispose();
                continue;
            }
            if (top.Current is IEnumerable<object?> nested)
            {
                stack.Push(nested.GetEnumerator());
                continue;
            }
            return true;
        }
        return false;
    }
}
