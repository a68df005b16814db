using Galley.ContentGen;

namespace Galley.Game.Tests;

/// <summary>Paths of the repository and its content.</summary>
public static class ContentFixture
{
    public static readonly string Repository = ContentTool.FindRepository(AppContext.BaseDirectory);
    public static readonly string Content = ContentTool.ContentFolder(Repository);
}
