using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Player;

/// <summary>The ammunition row of the HUD: one child icon per bullet left. A spent bullet's icon is a random one.</summary>
public sealed class BulletGroup : Behaviour
{
    public const int FullMagazine = 6;

    public List<GameObject> bullets = new();
    public bool isActivate;

    protected override void OnStart()
    {
        bullets.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            bullets.Add(children[i].GameObject);
            children[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Whether a bullet was left; spends it when there was one.</summary>
    public bool IsHaveBullet()
    {
        if (bullets.Count == 0) return false;
        RemoveBullet();
        return true;
    }

    public void RemoveBullet()
    {
        if (bullets.Count == 0) return;
        var index = Rng.Range(0, bullets.Count);
        if (bullets[index].Alive()) bullets[index].SetActive(false);
        bullets.RemoveAt(index);
    }

    /// <summary>Shows the whole row the first time the gun is taken.</summary>
    public void ActiveALl()
    {
        if (isActivate) return;
        SetChildren(true);
        isActivate = true;
    }

    public void Reload()
    {
        if (bullets.Count == FullMagazine) return;
        bullets.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) bullets.Add(children[i].GameObject);
        SetChildren(true);
    }

    private void SetChildren(bool on)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.SetActive(on);
    }
}
