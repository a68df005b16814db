/*
 * Checks that ScreenAdapt.Scale gives 1 at 16:9 or wider and the aspect divided by 16/9 below it,
 * so 1024 x 768 gives 0.75.
 */
namespace Galley.Game.Tests.Foundation.UI;

public sealed class ScreenAdaptTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2400, 1080, 1f)]
    [InlineData(2048, 1536, 0.75f)]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(1000, 1000, 0.5625f)]
    public void Screens_taller_than_the_layout_shrink_by_their_aspect(int width, int height, float expected) =>
        Assert.Equal(expected, ScreenAdapt.Scale(width, height), 5);
}
