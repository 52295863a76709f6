using System;
using System.Collections.Generic;
using Engine;

/// <summary>What a daily-quest chest pays; <see cref="UnlimitedLive"/> amounts are minutes.</summary>
public enum DailyQuestRewardType { Coin = 0, Diamond = 1, UnlimitedLive = 2, Remove = 3, Undo = 4, Shuffle = 5 }

/// <summary>The reward of one daily-quest chest.</summary>
[Serializable]
public class DailyQuestRewardData
{
    public int rewardAmount;
    /// <summary>Asset path of <see cref="rewardImage"/>; empty shows the picture of <see cref="rewardType"/>, so a chest
    /// whose kind changes from day to day shows what it pays.</summary>
    public string rewardImagePath = "";
    public DailyQuestRewardType rewardType;

    private Sprite image;
    private bool imageSet;
    private DailyQuestRewardType kindPictureType;
    private Sprite kindPicture;

    /// <summary>The chest's reward picture, read on first use.</summary>
    public Sprite rewardImage
    {
        get
        {
            if (imageSet) return image;
            if (!string.IsNullOrEmpty(rewardImagePath))
            {
                image = CatalogueFiles.LoadSprite(rewardImagePath);
                imageSet = true;
                return image;
            }
            if (kindPicture is null || kindPictureType != rewardType)
            {
                kindPictureType = rewardType;
                kindPicture = CatalogueFiles.LoadSprite(PicturePathOf(rewardType));
            }
            return kindPicture;
        }
        set
        {
            image = value;
            imageSet = true;
        }
    }

    /// <summary>The picture that stands for a reward kind.</summary>
    public static string PicturePathOf(DailyQuestRewardType type) => type switch
    {
        DailyQuestRewardType.Coin => "art/ui/coin_small.png",
        DailyQuestRewardType.Diamond => "art/ui/diamond.png",
        DailyQuestRewardType.UnlimitedLive => "art/ui/heart_infinite.png",
        DailyQuestRewardType.Remove => "art/ui/booster_remove.png",
        DailyQuestRewardType.Undo => "art/ui/booster_undo.png",
        DailyQuestRewardType.Shuffle => "art/ui/booster_shuffle.png",
        _ => null,
    };
}

/// <summary>The five daily-quest chest rewards, in chest order.</summary>
[Serializable]
public class DailyQuestRewardListSO
{
    public List<DailyQuestRewardData> rewardList = new();
}
