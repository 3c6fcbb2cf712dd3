using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Content.Scenes.Outside;

/// <summary>
/// Falling rain: a fixed set of thin streaks in a box around a centre, each falling and slanting with the wind
/// and starting again at the top when it reaches the ground. Nothing is made after the start.
/// </summary>
public sealed class Rain : Behaviour
{
    public Transform[] drops = [];
    public Vector3 area = new(16f, 9f, 16f);
    public float fallSpeed = 11f;
    public Vector3 wind = new(-1.8f, 0f, 0.6f);
    public int seed = 7;

    /// <summary>When set, the rain keeps its place ahead of this (a moving view), at <see cref="followOffset"/>.</summary>
    public Transform? follow;
    public Vector3 followOffset = new(0, -1.6f, -8f);

    private float[] speedScale = [];

    protected override void OnStart()
    {
        var noise = new ValueNoise(seed);
        speedScale = new float[drops.Length];
        for (var i = 0; i < drops.Length; i++)
        {
            speedScale[i] = 0.8f + 0.4f * noise.Hash(i, 3);
            drops[i].LocalPosition = new Vector3(
                (noise.Hash(i, 1) - 0.5f) * area.X, noise.Hash(i, 2) * area.Y, (noise.Hash(i, 4) - 0.5f) * area.Z);
        }
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    private void MyUpdate()
    {
        var dt = Time.DeltaTime;
        if (follow is not null) Transform.Position = follow.Position + followOffset;
        for (var i = 0; i < drops.Length; i++)
        {
            var p = drops[i].LocalPosition;
            p.Y -= fallSpeed * speedScale[i] * dt;
            p += wind * dt;
            if (p.Y < 0f) p.Y += area.Y;
            if (p.X < -area.X / 2) p.X += area.X;
            else if (p.X > area.X / 2) p.X -= area.X;
            if (p.Z < -area.Z / 2) p.Z += area.Z;
            else if (p.Z > area.Z / 2) p.Z -= area.Z;
            drops[i].LocalPosition = p;
        }
    }
}
