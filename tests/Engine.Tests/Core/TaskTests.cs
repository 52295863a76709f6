/*
 * Checks how coroutines wait, nest and start, using an empty Behaviour as their owner and stepping
 * the host to resume them. Local iterator functions note times or steps in captured variables,
 * which the assertions then read.
 */
namespace Engine.Tests.Core;

public class TaskTests : WorldTest
{
    private sealed class Host : Behaviour { }

    [Fact]
    public void WaitsCountScaledAndRealTime()
    {
        var h = new GameObject("h").AddComponent<Host>();
        float scaledAt = -1, realAt = -1;
        IEnumerator<object> Scaled() { yield return new WaitForSeconds(1f); scaledAt = world.Time.realtimeSinceStartup; }
        IEnumerator<object> Real() { yield return new WaitForSecondsRealtime(1f); realAt = world.Time.realtimeSinceStartup; }
        // At half speed one game second takes two real ones, so the scaled wait ends near 2 s and
        // the real-time wait near 1 s.
        world.Time.timeScale = 0.5f;
        h.StartCoroutine(Scaled());
        h.StartCoroutine(Real());
        host.Advance(2.5f);
        Assert.InRange(realAt, 1f, 1.05f);
        Assert.InRange(scaledAt, 2f, 2.05f);
    }

    [Fact]
    public void NestedRoutinesAndWaitUntilResumeInOrder()
    {
        var h = new GameObject("h").AddComponent<Host>();
        var order = new List<string>();
        bool flag = false;
        IEnumerator<object> Inner() { order.Add("inner"); yield return null; order.Add("inner-done"); }
        IEnumerator<object> Outer()
        {
            order.Add("start");
            yield return Inner();
            yield return new WaitUntil(() => flag);
            order.Add("end");
        }
        var c = h.StartCoroutine(Outer());
        // StartCoroutine runs up to the first wait at once, straight into the nested routine.
        // After that, three steps add only "inner-done", since the outer routine is held by the
        // flag.
        Assert.Equal(new[] { "start", "inner" }, order);
        host.Step(3);
        Assert.Equal(3, order.Count);
        flag = true;
        host.Step();
        Assert.True(c.IsDone);
        Assert.Equal("end", order[^1]);
    }

    [Fact]
    public void StartOnInactiveObjectAnswersNull()
    {
        var go = new GameObject("h");
        var h = go.AddComponent<Host>();
        go.SetActive(false);
        IEnumerator<object> R() { yield return null; }
        Assert.Null(h.StartCoroutine(R()));
    }
}
