using System.Collections;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Routines;

/// <summary>
/// Ends the wrapped routine for good at the first step at which the object is destroyed or not active in
/// the hierarchy, even if the object comes back later.
/// </summary>
public sealed class CancelWithObject(IEnumerator<Wait> inner, GameObject gameObject) : IEnumerator<Wait>
{
    private bool ended;

    public Wait Current => inner.Current;

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (ended) return false;
        if (gameObject.IsDestroyed || gameObject.IsDestroyPending || !gameObject.ActiveInHierarchy)
        {
            ended = true;
            return false;
        }
        if (inner.MoveNext()) return true;
        ended = true;
        return false;
    }

    public void Reset() => throw new NotSupportedException("a cancelled routine cannot be restarted");

    public void Dispose() => inner.Dispose();
}
