/*
 * Runs a UIParticleEmitter on a small canvas and counts the events it raises as its particles
 * reach a target. One test lets the play finish, the other stops it early, and both listen before
 * calling Play so that no arrival is missed.
 */
namespace Engine.Tests.Animation;

public class UIEffectTests : WorldTest
{
    private (Canvas canvas, RectTransform target) Screen()
    {
        var root = GameObject.CreateUI("canvas", null);
        var canvas = root.AddComponent<Canvas>();
        var target = GameObject.CreateUI("coin display", root.transform).rectTransform;
        target.anchoredPosition = new Vector2(300, 800);
        return (canvas, target);
    }

    [Fact]
    public void ParticlesFlyToTheTargetAndReportEachArrivalWithTheFirstAndTheLast()
    {
        var (canvas, target) = Screen();
        var fx = GameObject.CreateUI("coins", canvas.transform).AddComponent<UIParticleEmitter>();
        fx.sprite = Sprite.Create(new Texture("coin", 4, 4, new byte[64]));
        // Ten particles a second for 0.5 s make 5, the number of arrivals expected below.
        fx.rate = 10; fx.duration = 0.5f;
        fx.SetTarget(target);
        var arrivals = new List<string>();
        fx.onFirstParticleArrived.AddListener(() => arrivals.Add($"first {fx.particleCount}"));
        fx.onLastParticleArrived.AddListener(() => arrivals.Add("last"));
        int each = 0;
        fx.onParticleArrived.AddListener(() => each++);
        fx.Play();
        // The play lasts until the particles have landed, not just until emission ends, so the
        // test waits on isPlaying with 5 s as the limit.
        host.RunUntil(() => !fx.isPlaying, 5f);
        Assert.Equal(5, each);
        Assert.Equal(2, arrivals.Count);
        Assert.StartsWith("first", arrivals[0]);
        Assert.Equal("last", arrivals[1]);
        Assert.Equal(0, fx.particleCount);
    }

    [Fact]
    public void StoppingEndsThePlayWithoutArrivals()
    {
        var (canvas, target) = Screen();
        var fx = GameObject.CreateUI("coins", canvas.transform).AddComponent<UIParticleEmitter>();
        fx.SetTarget(target);
        int arrivals = 0;
        fx.onLastParticleArrived.AddListener(() => arrivals++);
        fx.Play();
        // Five frames let the play get under way. The 2 s after Stop would give leftover particles
        // time to report, and the last-arrival event must still stay silent.
        host.Step(5);
        fx.Stop();
        host.Advance(2f);
        Assert.Equal(0, arrivals);
        Assert.False(fx.isPlaying);
    }
}
