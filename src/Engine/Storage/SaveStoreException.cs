namespace Greasepaint.Engine.Storage;

/// <summary>A save-store read that cannot be answered: no file, no such key, or a value of another type.</summary>
public sealed class SaveStoreException : Exception
{
    public SaveStoreException(string message) : base(message)
    {
    }
}
