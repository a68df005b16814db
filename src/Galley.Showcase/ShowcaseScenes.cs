namespace Galley.Showcase;

/// <summary>The demonstration scenes that <c>--scene</c> opens: the gallery of every UI piece and the game's demos.</summary>
public static class ShowcaseScenes
{
    public static void Register()
    {
        UiGallery.RegisterTypes();
        UiGallery.Register();
        FoundationDemo.Register();
        CustomerDemo.Register();
    }
}
