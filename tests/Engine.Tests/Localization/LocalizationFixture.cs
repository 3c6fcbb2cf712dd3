namespace Greasepaint.Engine.Tests.Localization;

/// <summary>A small table in the shape of the game's: quoted texts with commas, line breaks and quotes, gaps.</summary>
internal static class LocalizationFixture
{
    public const string Csv =
        "Key,English,Arabic,Russian\r\n" +
        "menu.play,Play,العب,Играть\r\n" +
        "note.first,\"Dear diary,\nthe door is locked.\",\"عزيزي،\nالباب مقفل.\",\"Дорогой дневник,\nдверь заперта.\"\r\n" +
        "hint.quote,\"Say \"\"hello\"\", then leave\",,\r\n" +
        "item.key,Key,مفتاح,\r\n" +
        "blank.everywhere,,,\r\n" +
        "short.row,Short\r\n" +
        ",orphan text without a key,,\r\n";
}
