/*
 * These tests cast rays against box colliders built in the current world and check which boxes
 * answer, in what order, and at what distance, point and normal. Box places each collider through
 * its object's transform, and the static Physics calls then find it with no step of the host in
 * between. The first test covers ordering and reach, the second how a box follows its transform,
 * layer and enabled switch.
 */
namespace Engine.Tests.Physics;

public class RaycastTests3D : WorldTest
{
    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    [Fact]
    public void RaysListTheBoxesTheyMeetNearestFirst()
    {
        Box("low", new Vector3(0, 0, 0), new Vector3(1, 1, 1));
        Box("high", new Vector3(0, 3, 0), new Vector3(2, 0.5f, 2));
        Box("aside", new Vector3(4, 1, 0), Vector3.one);
        var down = new Ray(new Vector3(0.2f, 5, 0.2f), Vector3.down);

        var hits = Engine.Physics.RaycastAll(down, 10);
        Assert.Equal(new[] { "high", "low" }, hits.Select(h => h.collider.name));
        // The top face of "high" lies at y 3 + 0.5 / 2 = 3.25, so a ray from y 5 meets it after
        // 1.75. That is also why a reach of 1.5 finds nothing below.
        Assert.Equal(1.75f, hits[0].distance, 4);
        Assert.Equal(new Vector3(0.2f, 3.25f, 0.2f), hits[0].point);
        Assert.Equal(Vector3.up, hits[0].normal);
        Assert.True(Engine.Physics.Raycast(down, out RaycastHit hit, 10));
        Assert.Equal("high", hit.transform.name);
        Assert.False(Engine.Physics.Raycast(down, out _, 1.5f));
        Assert.True(Engine.Physics.Raycast(new Vector3(-5, 1, 0), Vector3.right, out hit));
        Assert.Equal("aside", hit.collider.name);
    }

    [Fact]
    public void BoxesFollowPositionAndScaleAndRespectTheMaskAndTheirSwitch()
    {
        var box = Box("card", Vector3.zero, Vector3.one, layer: 6);
        box.center = new Vector3(0, 0.5f, 0);
        box.transform.localScale = new Vector3(1, 4, 1);  // spans y 0..4
        var down = new Ray(new Vector3(0, 10, 0), Vector3.down);
        Assert.True(Engine.Physics.Raycast(down, out RaycastHit hit));
        Assert.Equal(6f, hit.distance, 4);
        // The mask has a bit for each layer except 6, the box's own.
        Assert.False(Engine.Physics.Raycast(down, out _, 100, ~(1 << 6)));
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0, 2, 0), Vector3.down), out _)); // starts inside
        box.enabled = false;
        Assert.Empty(Engine.Physics.RaycastAll(down));
    }
}
