using QZ;

namespace Kalmo.Tests.Game;

public sealed class ResolutionQuickfixTests
{
    [Theory]
    // Figures to two places (the side shift to one): width, height: difference, level camera, side shift, map camera for 5.35, bottom clamp, top addition
    [InlineData(720, 1370, 0f, 4.4f, 0f, 5.35f, 0f, 0f)]
    [InlineData(1080, 2340, 0.0640f, 5.01f, 73.0f, 6.09f, -0.82f, 0.78f)]
    [InlineData(1536, 2048, -0.2245f, 4.4f, 0f, 3.75f, 1.44f, -1.42f)]
    // A minimised window has no height, or no width: it is corrected like the layouts' own shape.
    [InlineData(1280, 0, 0f, 4.4f, 0f, 5.35f, 0f, 0f)]
    [InlineData(0, 1024, 0f, 4.4f, 0f, 5.35f, 0f, 0f)]
    [InlineData(0, 0, 0f, 4.4f, 0f, 5.35f, 0f, 0f)]
    public void AScreenOfAnotherShapeIsCorrectedByItsDifferenceFromTheLayouts(int width, int height,
        float difference, float camera, float side, float mapCamera, float bottom, float top)
    {
        var ratio = ResolutionQuickfix.Ratio.Of(width, height);
        float[] expected = [difference, camera, side, mapCamera, bottom, top];
        float[] actual = [ratio.Difference, ratio.ClassicCameraSizeScale(), ratio.SideBackgroundReposition(),
            ratio.GetMapCameraOrthographicSize(5.35f), ratio.GetMapBottomClampValue(0f), ratio.GetMapTopAdditionalClampValue()];
        Assert.Equal(expected, actual, (a, b) => MathF.Abs(a - b) < 0.05f);
        Assert.Equal(difference >= 0f, ratio.NeedToScale);
    }
}
