using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Persistence;

/// <summary>Starting over from the menu: the saved game goes (the preferences stay) and the chapter panel opens.</summary>
public sealed class ClearData : Behaviour
{
    public GameObject? ChapterSel;

    public void _ClearData() => Stores.Save.DeleteFile();

    public void OpenPanel()
    {
        if (ChapterSel.Alive()) ChapterSel.SetActive(true);
    }
}
