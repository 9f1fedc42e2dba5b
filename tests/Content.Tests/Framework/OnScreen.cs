namespace Tavern.Content.Tests.Framework;

/// <summary>Checks that every drawn rectangle of the active scene lies on its root canvas of the reference size.</summary>
public static class OnScreen
{
    public static void AssertEveryRectangle()
    {
        foreach (var graphic in SceneManager.GetActiveScene().GetRootObjects().SelectMany(o => o.GetComponentsInChildren<Graphic>(true)))
        {
            var rect = graphic.rectTransform!.GetWorldRect();
            var canvas = graphic.canvas;
            if (canvas is null) continue;
            var screen = canvas.rootCanvas.rectTransform!.GetWorldRect();
            Assert.Equal(new Vector2(1280f, 720f), canvas.rootCanvas.canvasSize);
            Assert.True(rect.xMin >= screen.xMin - 0.5f && rect.xMax <= screen.xMax + 0.5f && rect.yMin >= screen.yMin - 0.5f && rect.yMax <= screen.yMax + 0.5f,
                $"{graphic.sceneObject.GetPath()} lies outside the screen {screen}: {rect}");
        }
    }
}
