/*
 * Free flight is checked against the closed formula p0 + v0 t + g t² / 2, for a falling body, a
 * body without gravity and a kinematic one. The state is read after one step, and the elapsed time
 * comes from the fixed clock, so the result does not depend on how many steps Advance runs.
 */
namespace Engine.Tests.Physics;

public class RigidbodyTests : WorldTest
{
    [Fact]
    public void AThrownBodyLandsWhereTheBallisticFormulaSaysAndAKinematicOneStays()
    {
        Engine.Physics.gravity = new Vector3(0, -8, 0);
        var thrown = new GameObject("card").AddComponent<Rigidbody>();
        thrown.velocity = new Vector3(1, 4, -2);
        var floating = new GameObject("floating").AddComponent<Rigidbody>();
        floating.useGravity = false;
        floating.velocity = new Vector3(0, 1, 0);
        var held = new GameObject("held").AddComponent<Rigidbody>();
        held.isKinematic = true;
        held.velocity = Vector3.one;
        host.Step();
        Vector3 p0 = thrown.transform.position, v0 = thrown.velocity, f0 = floating.transform.position;
        float start = world.Time.fixedTime;

        host.Advance(1f);

        float t = world.Time.fixedTime - start;
        Vector3 expected = p0 + v0 * t + new Vector3(0, -8, 0) * (0.5f * t * t);
        // Adding gravity to the velocity first and then moving by the new velocity would drift by
        // 4 * t * step length here.
        Assert.True((thrown.transform.position - expected).magnitude < 1e-3f, $"{thrown.transform.position} vs {expected}");
        Assert.True((thrown.velocity - (v0 + new Vector3(0, -8 * t, 0))).magnitude < 1e-3f);
        Assert.True((floating.transform.position - (f0 + new Vector3(0, t, 0))).magnitude < 1e-3f);
        Assert.Equal(Vector3.zero, held.transform.position);
    }
}
