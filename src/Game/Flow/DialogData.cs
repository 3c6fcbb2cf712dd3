namespace Greasepaint.Game.Flow;

/// <summary>One dialog: the localisation key whose text holds its lines (one per line break) and who speaks each line.</summary>
public sealed class DialogData
{
    public string localizationKey = "";
    public List<Sentence> sentences = new();
}

/// <summary>One line's speaker, an index into the portraits; the shown text comes from the localisation table.</summary>
public sealed class Sentence
{
    public int Character;
    public string sentence = "";
}

/// <summary>The speakers' portraits, indexed by <see cref="Sentence.Character"/>.</summary>
public sealed class AvartarData
{
    public List<Engine.Rendering.Texture> itemImages = new();
}
