namespace MyFramework.Guide;

/// <summary>The speech box frame.</summary>
public enum TextEmotion
{
    Happy = 0,
    Sad = 1,
}
