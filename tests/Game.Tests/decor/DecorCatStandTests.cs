using Engine;

namespace Game.Tests.Decor;

/// <summary>The cat picks a standing place where no decor button on offer sits on its face.</summary>
public sealed class DecorCatStandTests : DecorTest
{
    [Fact]
    public void With_the_bathroom_s_first_groups_on_offer_the_cat_stands_clear_of_their_buttons_every_time()
    {
        // The bathroom, nothing bought: the bathtub's and the toilet's buttons sit where two of the three stands put the face.
        StartDecorHome(",\"levelIndex\":30,\"catMissionIndex\":5,\"catMissionPreviousLevel\":1000,\"selectingRoomIndex\":1" + RoomBought(1, 0));
        Settle();
        Assert.Equal(RoomName.Bathroom, Room.roomName);
        CatStage stage = Room.catDirector.Stage;
        Transform body = PanelHome.Instance.homeCat.transform.parent;
        int covered = stage.points.catPoints.Count(stage.IsFaceCovered);
        Assert.InRange(covered, 1, stage.points.catPoints.Count - 1);

        for (int i = 0; i < 12; i++)
        {
            stage.MoveToRandomStand();
            Transform stand = stage.points.catPoints.First(p => Vector3.Distance(body.position, p.position) < 0.01f);
            Assert.False(stage.IsFaceCovered(stand));
            // The same, measured on screen: the face's middle is under no shown select button.
            Vector2 at = RectTransformUtility.WorldToScreenPoint(body, stand.parent.TransformPoint(stand.localPosition
                + new Vector3(0f, HomeSceneBuilder.HomeCatHeight * CatStage.FaceRise, 0f)));
            var face = new Rect(at.x - 1f, at.y - 1f, 2f, 2f);
            Assert.DoesNotContain(Room.decorGroups, g => g.selectButtonTransform.gameObject.activeInHierarchy
                && DrawnOver.ScreenRect(g.selectButtonTransform).Overlaps(face));
        }
    }
}
