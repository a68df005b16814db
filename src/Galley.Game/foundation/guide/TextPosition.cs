namespace MyFramework.Guide;

/// <summary>Where the speech box sits; the anchored positions are in <see cref="GuideLayout"/>.</summary>
public enum TextPosition
{
    Top_Left = 0,
    Top_Center = 1,
    Top_Right = 2,
    Middle_Left = 3,
    Middle_Center = 4,
    Middle_Right = 5,
    Bottom_Left = 6,
    Bottom_Center = 7,
    Bottom_Right = 8,
}
