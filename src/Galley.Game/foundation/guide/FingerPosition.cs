namespace MyFramework.Guide;

/// <summary>Which way the finger points at its highlight; the rotations are in <see cref="GuideLayout"/>.</summary>
public enum FingerPosition
{
    Top_Left = 0,
    Top_Right = 1,
    Bottom_Left = 2,
    Bottom_Right = 3,
}
