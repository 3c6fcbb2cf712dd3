namespace Greasepaint.Engine.Storage;

/// <summary>The scope of <see cref="SaveStore.Together"/>: its end writes what was saved in it, once.</summary>
public readonly struct SaveBatch : IDisposable
{
    private readonly TypedMapFile? file;

    internal SaveBatch(TypedMapFile file) => this.file = file;

    public void Dispose() => file?.EndBatch();
}
