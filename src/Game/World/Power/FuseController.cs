using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.World.Power;

/// <summary>
/// The fuse box: four slots filled one at a time from the carried fuses, each showing its fuse and a green
/// indicator; the fourth brings the power on. The slots, the carried fuses and how many were taken from the
/// world are saved under the box's own key, so a continued game keeps its power and its fuses.
/// </summary>
public sealed class FuseController : Behaviour
{
    public const string ZapSound = "ZapSFX";

    public bool fuse1Bool, fuse2Bool, fuse3Bool, fuse4Bool;
    public bool powerOn;
    public GameObject? fuseObject1, fuseObject2, fuseObject3, fuseObject4;
    public GameObject? light1, light2, light3, light4;
    public Material? greenButton;
    public InventoryController_Fuse? fuseInv;

    /// <summary>The power flag: false until the fourth fuse goes in.</summary>
    public ObservableValue<bool> isHaveElectric = new(false);

    public string guid = SaveKeys.NewGuid();

    // The saved record: four slot flags, the carried fuses, the fuses taken from the world.
    private const int RecordLength = 6;
    private readonly List<int> record = new(RecordLength);

    protected override void OnStart()
    {
        fuseInv ??= GameObject.FindWithTag(PowerTags.FuseInventory)?.GetComponent<InventoryController_Fuse>();
        var taken = Restore();
        for (var slot = 1; slot <= 4; slot++)
            if (Filled(slot)) ShowSlot(slot);
        fuseInv?.OnChanged.AddListener(SaveState);
        // The fuses' random placement settles during the first frame; the taken ones leave after it.
        if (taken > 0) Routines.Start(RemoveTakenFuses(taken), this);
    }

    /// <summary>Tries to put a carried fuse in the lowest empty slot.</summary>
    public void CheckFuseBox()
    {
        var carried = fuseInv?.inventoryFuses ?? 0;
        if (carried <= 0 && !powerOn) AudioManager_Fuse.instance?.Play(ZapSound);
        if (carried <= 0) return;
        var slot = 1;
        while (slot <= 4 && Filled(slot)) slot++;
        if (slot > 4) return;
        ShowSlot(slot);
        SetFilled(slot);
        fuseInv!.MinusFuseUI();
        AudioManager_Fuse.instance?.Play(ZapSound);
        FusesEngaged();
        SaveState();
    }

    /// <summary>Powers up when all four slots are filled.</summary>
    public void FusesEngaged()
    {
        if (!(fuse1Bool && fuse2Bool && fuse3Bool && fuse4Bool)) return;
        powerOn = true;
        GetComponent<AudioSource>()?.Play();
        PoweredUp();
    }

    public void PoweredUp() => isHaveElectric.Value = true;

    private bool Filled(int slot) => slot switch { 1 => fuse1Bool, 2 => fuse2Bool, 3 => fuse3Bool, _ => fuse4Bool };

    private void SetFilled(int slot)
    {
        switch (slot)
        {
            case 1: fuse1Bool = true; break;
            case 2: fuse2Bool = true; break;
            case 3: fuse3Bool = true; break;
            default: fuse4Bool = true; break;
        }
    }

    private void ShowSlot(int slot)
    {
        var (fuse, lamp) = slot switch
        {
            1 => (fuseObject1, light1),
            2 => (fuseObject2, light2),
            3 => (fuseObject3, light3),
            _ => (fuseObject4, light4),
        };
        if (fuse.Alive()) fuse.SetActive(true);
        if (greenButton is not null && lamp.Alive() && lamp.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = greenButton;
    }

    private void SaveState()
    {
        record.Clear();
        record.Add(fuse1Bool ? 1 : 0);
        record.Add(fuse2Bool ? 1 : 0);
        record.Add(fuse3Bool ? 1 : 0);
        record.Add(fuse4Bool ? 1 : 0);
        record.Add(fuseInv?.inventoryFuses ?? 0);
        record.Add(fuseInv?.fusesTaken ?? 0);
        Stores.Save.Save(guid, record);
    }

    /// <summary>Takes back the saved slots and fuses; returns how many fuses had been taken from the world.</summary>
    private int Restore()
    {
        var save = Stores.Save;
        if (!save.KeyExists(guid)) return 0;
        if (!save.TryLoad<List<int>>(guid, out var saved) || saved.Count < RecordLength)
        {
            Log.Warning($"{Name}: the saved fuse box under '{guid}' is not a fuse record; the box starts as built");
            return 0;
        }
        for (var slot = 1; slot <= 4; slot++)
            if (saved[slot - 1] != 0) SetFilled(slot);
        if (fuseInv is not null)
        {
            fuseInv.inventoryFuses = Math.Max(0, saved[4]);
            fuseInv.fusesTaken = Math.Max(0, saved[5]);
            fuseInv.OnChanged.Invoke();
        }
        // The power came on with the fourth fuse in an earlier run; it stays on.
        if (fuse1Bool && fuse2Bool && fuse3Bool && fuse4Bool) FusesEngaged();
        return Math.Max(0, saved[5]);
    }

    private IEnumerator<Wait> RemoveTakenFuses(int taken)
    {
        yield return Wait.OneFrame;
        var fuses = GameObject.FindGameObjectsWithTag(PowerTags.Fuse);
        for (var i = 0; i < fuses.Count && taken > 0; i++)
        {
            var fuse = fuses[i];
            if (!fuse.ActiveInHierarchy || fuse.IsDestroyPending) continue;
            fuse.SetActive(false);
            taken--;
        }
    }
}
