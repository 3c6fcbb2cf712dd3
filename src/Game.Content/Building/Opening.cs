namespace Greasepaint.Content.Building;

/// <summary>A gap in a wall: its centre measured along the wall from the wall's start, its width and height.</summary>
public readonly record struct Opening(float Center, float Width, float Height = Opening.DoorHeight)
{
    public const float DoorHeight = 2.1f;
    public const float DoorWidth = 1.1f;

    public static Opening Door(float center) => new(center, DoorWidth);

    public float Start => Center - Width / 2;

    public float End => Center + Width / 2;
}
