namespace Greasepaint.Engine.Ads;

/// <summary>The six standard banner anchors and the box banner's places.</summary>
public enum BannerPlace
{
    BottomLeft,
    BottomRight,
    BottomCentre,
    TopLeft,
    TopCentre,
    TopRight,
}
