namespace Greasepaint.Engine.Storage;

/// <summary>What reading a store file found at its path.</summary>
internal enum FileReadKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>A regular file within the size limit; its bytes are read.</summary>
    Read,

    /// <summary>Something is there that cannot be a store file: not a regular file, too big, or not openable.</summary>
    Unusable,
}

/// <summary>The outcome of reading one store file: its bytes, or why there are none.</summary>
internal readonly record struct FileRead(FileReadKind Kind, byte[] Bytes, string Problem)
{
    public static FileRead Missing { get; } = new(FileReadKind.Missing, [], "");

    public static FileRead Of(byte[] bytes) => new(FileReadKind.Read, bytes, "");

    public static FileRead Unusable(string problem) => new(FileReadKind.Unusable, [], problem);
}
