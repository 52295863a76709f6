/*
 * Runs tweens on a bar, a label and a canvas group, and checks that they land on their end values
 * and stop when killed or when their widget is destroyed.
 */
namespace Engine.Tests.UI;

public class WidgetTweenTests : UITest
{
    [Fact]
    public void WidgetTweensReachTheirEndAndAreKilledByTheirWidget()
    {
        Canvas canvas = MakeCanvas();
        Image bar = MakeImage("bar", canvas, new Vector2(100, 10));
        bar.type = Image.Type.Filled;
        bar.fillAmount = 0;
        bar.color = new Color(1, 0, 0, 1);
        Label label = MakeRect("label", canvas, new Vector2(100, 10)).gameObject.AddComponent<Label>();
        CanvasGroup group = canvas.gameObject.AddComponent<CanvasGroup>();

        bar.TweenFillAmount(0.75f, 0.5f);
        bar.TweenFade(0.25f, 0.5f);
        label.TweenColor(Color.blue, 0.5f);
        group.TweenFade(0, 0.5f);
        // 0.6 seconds outlasts the 0.5 second tweens, so the end values must be reached and not
        // overshot.
        host.Advance(0.6f);
        Assert.Equal(0.75f, bar.fillAmount, 4);
        // The fill and fade tweens run on the same bar together; the fade may change alpha only,
        // so red stays 1.
        Assert.Equal(new Color(1, 0, 0, 0.25f), bar.color);
        Assert.Equal(Color.blue, label.color);
        Assert.Equal(0, group.alpha);

        bar.TweenFillAmount(0, 1f);
        host.Advance(0.1f);
        Tween.Kill(bar);
        float stopped = bar.fillAmount;
        host.Advance(0.5f);
        Assert.Equal(stopped, bar.fillAmount);

        label.TweenFade(0, 1f);
        EngineObject.Destroy(label.gameObject);
        // Time must pass after the destruction, because a tween still writing to the dead label
        // would only log its error in a later frame.
        host.Advance(0.5f);
        Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
