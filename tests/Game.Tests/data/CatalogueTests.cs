/*
 * Loads the packaged catalogues through a real DataManager in a headless world and checks the
 * facts that other code takes for granted, such as lengths, order, rising targets and existing
 * pictures. The constructor creates the manager anew for each test, so a test may alter a loaded
 * entry without affecting the next. Most failures here point at edited data and not at code, but a
 * few tests also cover the repair of malformed weeks and the pictures of chests.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests.Data;

/// <summary>The packaged catalogues are complete enough for every rule that reads them.</summary>
public class CatalogueTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DataManager data;

    public CatalogueTests()
    {
        // No message ranks above Error, so the console stays quiet while the log still keeps its
        // entries for the tests to search.
        host.World.Log.ConsoleLevel = LogLevel.Error + 1;
        data = new GameObject("DataManager").AddComponent<DataManager>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryCatalogueReadsWithoutErrors()
    {
        Assert.NotNull(data.catDataWrapperSo);
        Assert.NotNull(data.cardDataWrapperSo);
        Assert.NotNull(data.normalMissionWrapperSo);
        Assert.NotNull(data.goldMissionWrapperSo);
        Assert.NotNull(data.weeklyRewardListSo);
        Assert.NotNull(data.catMissionWrapperSo);
        Assert.NotNull(data.dailyQuest_SO);
        Assert.NotNull(data.dailyQuestReward_SO);
        // A catalogue can be present and still have reported a bad entry while loading, so the log
        // is checked as well.
        Assert.DoesNotContain(host.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    // Values per action group, in the order of the cat's animation enums.
    private static readonly (string group, int names)[] ActionGroups =
        { ("full", 11), ("head", 6), ("livingRoom", 10), ("bathroom", 10), ("kitchen", 13), ("bedroom", 10), ("workRoom", 10) };

    [Fact]
    public void EveryCatHasAnIconAndANameForEveryAnimation()
    {
        CatData[] cats = data.catDataWrapperSo.catDatas;
        Assert.True(cats.Length >= 10);
        foreach (CatData cat in cats)
        {
            Assert.True(Assets.Exists(cat.iconPath), $"missing icon {cat.iconPath}");
            // The arrays must stand in the same order as ActionGroups, because the loop pairs the
            // two by index.
            string[][] names = { cat.full, cat.head, cat.livingRoom, cat.bathroom, cat.kitchen, cat.bedroom, cat.workRoom };
            for (int g = 0; g < ActionGroups.Length; g++)
            {
                Assert.True(ActionGroups[g].names == names[g].Length, $"{ActionGroups[g].group} has {names[g].Length} names");
                Assert.All(names[g], n => Assert.False(string.IsNullOrWhiteSpace(n)));
            }
        }
        // At least ten cats are required above, so index 9 must exist. The index just past the end
        // must give null and not throw.
        Assert.NotNull(data.GetCatData(9));
        Assert.Null(data.GetCatData(cats.Length));
    }

    [Fact]
    public void TheCatMissionsFollowTheRoomsInOrder()
    {
        CatMissionData[] missions = data.catMissionWrapperSo.missions;
        // Mission i belongs to room roomOfMission[i]: five missions for each room except room 2,
        // which has four, 24 in all. Adding or moving a mission means changing this table too.
        int[] roomOfMission = { 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 3, 4, 4, 4, 4, 4 };
        Assert.Equal(roomOfMission, missions.Select(m => m.roomIndex));
        // Start levels must rise strictly, so no two missions begin at the same level.
        for (int i = 1; i < missions.Length; i++) Assert.True(missions[i].startLevelMin > missions[i - 1].startLevelMin, $"mission {i} starts too early");
        Assert.All(missions, m => Assert.NotNull(data.GetCardData(m.cardId)));
        // The key item has a card id of its own, which no mission may use as its card.
        Assert.All(missions, m => Assert.NotEqual(GameConstants.KEY_ITEM_ID, m.cardId));
        Assert.All(missions, m => Assert.All(m.decorIndexs, d => Assert.InRange(d, 0, 5)));
    }

    [Fact]
    public void MissionSetsHoldThreeToSixMissionsAndPayEveryKindOfReward()
    {
        MissionDataWrapperSO[] catalogues = { data.normalMissionWrapperSo, data.goldMissionWrapperSo };
        var kinds = new HashSet<MissionRewardType>();
        foreach (MissionDataWrapperSO catalogue in catalogues)
        {
            Assert.True(catalogue.sets.Length >= 2);
            foreach (MissionDataSet set in catalogue.sets)
            {
                Assert.InRange(set.missions.Length, 3, 6);
                for (int i = 0; i < set.missions.Length; i++)
                {
                    MissionData mission = set.missions[i];
                    Assert.NotEmpty(mission.rewards);
                    Assert.All(mission.rewards, r => Assert.True(r.rewardAmount > 0));
                    // Targets rise strictly within a set; the first mission has no predecessor to
                    // compare with.
                    if (i > 0) Assert.True(mission.missionAmount > set.missions[i - 1].missionAmount);
                    foreach (MissionReward reward in mission.rewards) kinds.Add(reward.rewardType);
                }
            }
        }
        // Both catalogues feed one set of kinds, so a reward kind may appear in either, but a kind
        // that neither pays fails here.
        Assert.Equal(Enum.GetValues<MissionRewardType>(), kinds.OrderBy(k => k));
        int longest = data.normalMissionWrapperSo.sets.Max(s => s.missions.Length);
        // There must be at least as many different common cards as missions in the longest normal
        // set, so that each mission could have its own.
        Assert.True(data.CommonCardIds.Distinct().Count() >= longest);
    }

    [Fact]
    public void TheDailyQuestsCoverEveryKindAndPayMoreThanTheBar()
    {
        QuestData[] quests = data.DailyQuest_SO.FirstSet;
        Assert.Equal(8, quests.Length);
        Assert.Equal(Enum.GetValues<DailyQuestType>(), quests.Select(q => q.questType).Distinct().OrderBy(t => t));
        // The rewards must add up to more than 100, so the bar can be filled with some quests left
        // undone.
        Assert.True(quests.Sum(q => q.XP_reward) > 100);
        Assert.All(quests, q =>
        {
            Assert.NotEmpty(q.quest_first_param_list);
            Assert.All(q.quest_first_param_list, t => Assert.True(t > 0));
            // The catalogue holds quests in their starting state: first target selected and
            // nothing completed.
            Assert.Equal(0, q.quest_first_param_index);
            Assert.False(q.isCompleted);
        });
        // The two minigame quests differ only by this qualifier, and their order in the list
        // counts as well.
        Assert.Equal(new[] { 1, 2 }, quests.Where(q => q.questType == DailyQuestType.Play_Minigame).Select(q => q.quest_second_parameter));
        // Tile matches count three at a time.
        Assert.All(quests.Single(q => q.questType == DailyQuestType.Collect_Tile).quest_first_param_list, t => Assert.Equal(0, t % 3));
        Assert.Null(data.DailyQuest_SO.GetMissionData(0, 0));
    }

    [Fact]
    public void TheFiveChestsHaveRewardsAndPictures()
    {
        List<DailyQuestRewardData> chests = data.DailyQuestReward_SO.rewardList;
        Assert.Equal(5, chests.Count);
        Assert.All(chests, c =>
        {
            Assert.True(c.rewardAmount > 0);
            // A chest may name its own picture; without one, the default picture of its reward
            // kind must exist.
            Assert.True(Assets.Exists(string.IsNullOrEmpty(c.rewardImagePath) ? DailyQuestRewardData.PicturePathOf(c.rewardType) : c.rewardImagePath));
        });
        // The third and fourth chests are limited to the reward kinds numbered 3 to 5.
        Assert.All(new[] { chests[2], chests[3] }, c => Assert.InRange((int)c.rewardType, 3, 5));
    }

    [Fact]
    public void AChestWhoseKindChangesShowsThePictureOfItsNewKind()
    {
        DailyQuestRewardData chest = data.DailyQuestReward_SO.rewardList[2];
        chest.rewardType = DailyQuestRewardType.Remove;
        // Reading the picture before the kind changes matters: a picture kept from this first read
        // would show up as the same object below.
        Sprite remove = chest.rewardImage;
        chest.rewardType = DailyQuestRewardType.Shuffle;
        Assert.NotSame(remove, chest.rewardImage);
        Assert.Same(Assets.LoadSprite(DailyQuestRewardData.PicturePathOf(DailyQuestRewardType.Shuffle)), chest.rewardImage);
    }

    [Fact]
    public void TheCheckInTrackHasWeeksOfSevenDaysWithOneTwoFourOrFiveGifts()
    {
        WeeklyRewardListSO weekly = data.WeeklyRewardListSo;
        Assert.True(weekly.GetWeekAmount() >= 2);
        foreach (WeeklyRewardData week in weekly.weeklyList)
        {
            // Comparing with 0 to 6 checks the number of days and their order at once.
            Assert.Equal(Enumerable.Range(0, 7), week.dayArray.Select(d => d.dayIndex));
            Assert.All(week.dayArray, d =>
            {
                Assert.Contains(d.dailyList.Count, new[] { 1, 2, 4, 5 });
                Assert.All(d.dailyList, g => Assert.True(g.amount > 0));
            });
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(0)]
    public void AWeekOfTheWrongLengthIsMadeSevenDaysLong(int days)
    {
        // Each day starts with the wrong index 9, so the check must renumber the days as well as
        // fix the count: 5 days are filled up, 8 are cut, and 0 gives a whole new week.
        var week = new WeeklyRewardData { dayArray = Enumerable.Range(0, days).Select(i => new DailyRewardData(9)).ToArray() };
        WeeklyRewardListSO fixedUp = WeeklyRewardListSO.Checked(new WeeklyRewardListSO { weeklyList = { week } });
        Assert.Equal(Enumerable.Range(0, 7), fixedUp.weeklyList[0].dayArray.Select(d => d.dayIndex));
        // The repair is not silent: the error names the length found, for example "has 5 days
        // instead of 7".
        Assert.True(host.World.Log.Contains($"has {days} days instead of 7", LogLevel.Error));
    }

    [Fact]
    public void ANewWeekRecordHasSevenDaysNumberedInOrder()
    {
        Assert.Equal(Enumerable.Range(0, 7), new WeeklyRewardData().dayArray.Select(d => d.dayIndex));
    }
}
