/*
 * Handles the optional extras of a part in three calls that PartBuilder makes at different times.
 * Check runs before anything is made and throws PlanException at the first fault. MakeObject then
 * creates the object itself for a lamp or a hiding place, and Add attaches pick-ups, doors, lights
 * and save keys once the object stands in its place. Add looks up items, motions and light types
 * by name again and relies on Check having refused unknown ones, so the two must accept the same
 * names.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Plans;

/// <summary>
/// What a part can be besides its look: a pick-up, a lamp, a hiding place, a door. Checked with the rest of the plan;
/// a lamp and a hiding place are made by the building kit, a pick-up and a door are put on the part once built.
/// </summary>
public static class PartComponents
{
    /// <summary>
    /// Taken from the enum's own names and matched with case, so that Enum.Parse in Add cannot fail
    /// on a motion that passed.
    /// </summary>
    private static readonly string[] Motions =
        [nameof(Door.DoorActionType.LerpPosition), nameof(Door.DoorActionType.LerpRotation), nameof(Door.DoorActionType.LerpPositionRotation)];

    public static void Check(PartPlan part, string file, string at, bool parentless)
    {
        if (part.Pickup is { } pick)
        {
            if (!PlanItems.TryGet(pick.Item, out _))
                throw new PlanException(file, at, "pickup.item", $"'{pick.Item}' is not an item ({string.Join(", ", PlanItems.Names)})");
            // A null result is an error here because the size is required; for openBy and openTurn
            // further down it is let through.
            if (PlanVectors.Vector(file, at, "pickup.reach", pick.Reach) is null) throw new PlanException(file, at, "pickup.reach", "a pick-up needs the size it is aimed at by");
            if (pick.Label.Length == 0) throw new PlanException(file, at, "pickup.label", "a pick-up needs the text it is shown by");
        }
        if (part.Lamp is { } lamp)
        {
            PlanVectors.Color(file, at, "lamp.color", lamp.Color);
            if (parentless) throw new PlanException(file, at, "lamp", "a lamp goes inside a thing, not at the top");
        }
        if (part.Hiding is { } hiding)
        {
            if (PlanVectors.Vector(file, at, "hiding.size", hiding.Size) is null) throw new PlanException(file, at, "hiding.size", "a hiding place needs its volume");
            if (PlanVectors.Vector(file, at, "hiding.eye", hiding.Eye) is null) throw new PlanException(file, at, "hiding.eye", "a hiding place needs its eye");
            if (parentless) throw new PlanException(file, at, "hiding", "a hiding place goes inside a thing, not at the top");
        }
        // MakeObject returns one object and looks at the lamp first, so a hiding place beside it
        // would be dropped without a word.
        if (part.Lamp is not null && part.Hiding is not null) throw new PlanException(file, at, "hiding", "a part is a lamp or a hiding place, not both");
        if (part.Door is { } door)
        {
            if (door.Guid.Length == 0) throw new PlanException(file, at, "door.guid", "a door needs its save key");
            if (!Motions.Contains(door.Motion)) throw new PlanException(file, at, "door.motion", $"'{door.Motion}' is not a motion ({string.Join(", ", Motions)})");
            PlanVectors.Vector(file, at, "door.openBy", door.OpenBy);
            PlanVectors.Vector(file, at, "door.openTurn", door.OpenTurn);
            if (door.Key is { } key && !PlanItems.TryGet(key, out _)) throw new PlanException(file, at, "door.key", $"'{key}' is not an item ({string.Join(", ", PlanItems.Names)})");
            if (door.LockedSound is { } sound && SoundLibrary.Get(sound) is null) throw new PlanException(file, at, "door.lockedSound", $"'{sound}' is not a sound");
            // Add copies any text that is not null, so an empty one would blank the doors' own
            // message; null leaves that in place.
            if (door.LockedMessage is { Length: 0 }) throw new PlanException(file, at, "door.lockedMessage", "an empty text; leave it out for the doors' own");
        }
        if (part.Light is { } light)
        {
            if (!LightTypes.ContainsKey(light.Type)) throw new PlanException(file, at, "light.type", $"'{light.Type}' is not a light ({string.Join(", ", LightTypes.Keys)})");
            PlanVectors.Color(file, at, "light.color", light.Color);
            if (light.Range <= 0) throw new PlanException(file, at, "light.range", "must be more than 0");
            if (part.Lamp is not null) throw new PlanException(file, at, "light", "a lamp has its own light");
            PlanVectors.Vector(file, at, "light.aim", light.Aim);
        }
        if (part.SaveKey is { Length: 0 }) throw new PlanException(file, at, "saveKey", "an empty save key; leave it out if the thing is not remembered");
    }

    /// <summary>
    /// Check and Add both read this table, so a light type added here is accepted and built at
    /// once. Names are matched with case.
    /// </summary>
    private static readonly Dictionary<string, LightType> LightTypes = new(StringComparer.Ordinal) { ["point"] = LightType.Point, ["spot"] = LightType.Spot, ["directional"] = LightType.Directional };

    /// <summary>The object of a lamp or a hiding place, made by the kit at <paramref name="place"/>; null for any other part.</summary>
    public static GameObject? MakeObject(GameObject? parent, PartPlan part, Vector3 place)
    {
        // The parent is not null here, since Check refuses parentless lamps and hiding places. The
        // kit gets the place directly, as PartBuilder sets no position on what is made here.
        if (part.Lamp is { } lamp)
            return Lamps.Bulb(parent!, part.Name, place, lamp.Intensity, lamp.Range, PlanVectors.Color("", "", "", lamp.Color), lamp.Cord).GameObject;
        if (part.Hiding is { } h)
            return HidingPlaces.Build(parent!, part.Name, place, ToVector(h.Size), ToVector(h.Eye), h.Yaw, h.Pitch, h.Glimmer).GameObject;
        return null;
    }

    public static void Add(GameObject made, PartPlan part)
    {
        if (part.Pickup is { } pick && PlanItems.TryGet(pick.Item, out var id))
            Pickups.Make(made, id, pick.Label, pick.Message, ToVector(pick.Reach), asKey: pick.Key);
        if (part.Door is { } d)
        {
            var door = DoorMaker.Make(made, d.Guid, d.Label, Enum.Parse<Door.DoorActionType>(d.Motion));
            // OpenBy is an offset: a drawer at [1, 0, 2] with openBy [0, 0, 0.5] opens to [1, 0,
            // 2.5]. OpenTurn below is the open rotation itself and is not added to the part's
            // turn.
            if (d.OpenBy is { } by) door.ToPosition = made.Transform.LocalPosition + ToVector(by);
            if (d.OpenTurn is { } turn) door.ToRotation = ToVector(turn);
            // What the plan leaves out, here and below, keeps the value the door already has from
            // DoorMaker.
            if (d.Duration is { } seconds) door.LerpDuration = seconds;
            if (d.Key is { } key && PlanItems.TryGet(key, out var keyId)) door.ID = keyId;
            if (d.LockedSound is { } sound) door.LockedSound = SoundLibrary.Get(sound);
            if (d.OpensFor is { } tag) door.tagTarget = tag;
            if (d.LockedMessage is { } locked) door.messageLock = locked;
        }
        if (part.Light is { } l)
        {
            var light = made.AddComponent<Light>();
            light.Type = LightTypes[l.Type];
            light.Intensity = l.Intensity;
            light.Range = l.Range;
            if (PlanVectors.Color("", "", "", l.Color) is { } tint) light.Color = tint;
            light.SpotAngle = l.SpotAngle;
            // Aimed once it stands where it was placed, so the aim is at the level's point whatever its parents' turns.
            if (l.Aim is { } aim) made.Transform.LookAt(ToVector(aim));
        }
        if (part.SaveKey is { } saveKey) made.AddComponent<SaveAndLoadPositionItem>().guid = saveKey;
    }

    /// <summary>
    /// Gives zero for a missing vector, where PartBuilder's own gives one; a pick-up's reach and a
    /// hiding place's size and eye cannot be missing by now, as Check requires them.
    /// </summary>
    private static Vector3 ToVector(float[]? v) => v is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.Zero;
}
