using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Services;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Guidance;

/// <summary>
/// The guided tutorial: one step at a time in the guide box, each done when its item is picked up; the box
/// hides when every step is done. A continued game starts with its passed steps passed: those of the items it
/// already carries (as the inventory is restored) and those it remembers in the save file (an item already used up,
/// such as the bedroom key, is no longer carried). A finished guide stays hidden when the remote flag changes.
/// </summary>
public sealed class CanvasGuideManager : Behaviour
{
    /// <summary>The object whose direct children are the steps, in order.</summary>
    public GameObject? dataParent;

    public List<GuideData> _guideDatas = new();
    public GuidePresenter? _guidePresenter;
    public GuideData? _currentGuide;

    /// <summary>The save-file key under which the ids of the passed steps' items are remembered.</summary>
    public string guid = Persistence.SaveKeys.NewGuid();

    private readonly List<int> passedItems = new();

    private Action<int>? onMessage;

    /// <summary>Whether every step is done.</summary>
    public bool IsFinished
    {
        get
        {
            for (var i = 0; i < _guideDatas.Count; i++)
                if (!_guideDatas[i].isPass) return false;
            return true;
        }
    }

    /// <summary>
    /// Where the item the guide asks for next lies, while a pick-up of it stands in the level: the place the
    /// player is heading for. False once every step is done or the item is nowhere to be picked up.
    /// </summary>
    public bool TryCurrentObjective(out Vector3 at)
    {
        at = default;
        if (_currentGuide is not { isPass: false, hintData: { } hint }) return false;
        foreach (var pick in GameObject.FindObjectsOfType<PickableObject>())
        {
            if (pick.ID != hint.IDitem) continue;
            at = pick.Transform.Position;
            return true;
        }
        return false;
    }

    /// <summary>Tells the scene's guide, if there is one, that the item was picked up.</summary>
    public static void Tell(int id) => GameObject.FindObjectOfType<CanvasGuideManager>()?._OnNextGuide(id);

    protected override void OnCreate()
    {
        if (dataParent is not null)
        {
            var children = dataParent.Transform.Children;
            for (var i = 0; i < children.Count; i++)
                if (children[i].GameObject.GetComponent<GuideData>() is { } step) _guideDatas.Add(step);
        }
        _guidePresenter = GetComponent<GuidePresenter>();
        onMessage = OnNextGuide;
        MessageBus.AddListener(ConstString.GuideEvent, onMessage);
        Runtime.State<ServicesRunState>().IsRemoteDataReady.Subscribe(this, OnRemoteData);
    }

    protected override void OnStart()
    {
        if (_guideDatas.Count > 0 && _guideDatas[0].hintData is { } first)
        {
            _guidePresenter?.SetGuideContent(first);
            _currentGuide = _guideDatas[0];
        }
        var save = Engine.Storage.Stores.Save;
        if (save.FileExists() && save.TryLoad<List<int>>(guid, out var remembered))
            foreach (var id in remembered) Pass(id, remember: false);
        // The inventory saver restores a continued game through the selected item: each restored item passes its steps.
        InventoryManager.Instance?.CurrentItem.Subscribe(this, OnInventoryItem);
    }

    protected override void OnDestroy()
    {
        if (onMessage is not null) MessageBus.RemoveListener(ConstString.GuideEvent, onMessage);
    }

    /// <summary>The MessageBus listener for <see cref="ConstString.GuideEvent"/>.</summary>
    public void OnNextGuide(int id) => _OnNextGuide(id);

    /// <summary>Marks the steps of the item passed and, when the step on screen was one of them, moves to the first step left.</summary>
    public void _OnNextGuide(int id) => Pass(id, remember: true);

    private void Pass(int id, bool remember)
    {
        var known = false;
        for (var i = 0; i < _guideDatas.Count; i++)
            if (_guideDatas[i].hintData is { } hint && hint.IDitem == id)
            {
                _guideDatas[i].isPass = true;
                known = true;
            }
        if (known && remember && !passedItems.Contains(id))
        {
            passedItems.Add(id);
            Engine.Storage.Stores.Save.Save(guid, passedItems);
        }
        else if (known && !passedItems.Contains(id)) passedItems.Add(id);
        if (_currentGuide is not { } current || !current.isPass) return;
        for (var i = 0; i < _guideDatas.Count; i++)
        {
            var step = _guideDatas[i];
            if (step.isPass || step.hintData is not { } next) continue;
            _guidePresenter?.SetGuideContent(next);
            _currentGuide = step;
            return;
        }
        SetGuideState(false);
    }

    public void SetGuideState(bool state)
    {
        if (_guidePresenter?.guideObject is { } box && box.Alive()) box.SetActive(state);
    }

    private void OnRemoteData(bool ready)
    {
        // Shown at once and again when remote data arrives, but never once every step is done.
        if (!IsFinished) SetGuideState(true);
    }

    private void OnInventoryItem(int id)
    {
        if (id >= 0) _OnNextGuide(id);
    }
}
