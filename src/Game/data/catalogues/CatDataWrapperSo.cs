using System;
using Engine;

/// <summary>
/// One cat: its icon, its rig, and the names of its animations by action group. Each name array is
/// indexed by the values of the matching <c>CatSkeleton</c> enum.
/// </summary>
[Serializable]
public class CatData
{
    /// <summary>Asset path of <see cref="iconSprite"/>.</summary>
    public string iconPath = "";
    /// <summary>Asset path of the rig read into <see cref="skeletonDataAsset"/>.</summary>
    public string skeletonDataPath = "";
    public string[] full = Array.Empty<string>();
    public string[] head = Array.Empty<string>();
    public string[] livingRoom = Array.Empty<string>();
    public string[] bathroom = Array.Empty<string>();
    public string[] kitchen = Array.Empty<string>();
    public string[] bedroom = Array.Empty<string>();
    public string[] workRoom = Array.Empty<string>();

    private Sprite icon;
    private SkeletonData skeleton;

    /// <summary>The cat's picture for choosers and popups, read on first use.</summary>
    public Sprite iconSprite
    {
        get => icon ??= CatalogueFiles.LoadSprite(iconPath);
        set => icon = value;
    }

    /// <summary>The cat's skeletal-animation data, read on first use; null when the rig file is missing.</summary>
    public SkeletonData skeletonDataAsset
    {
        get => skeleton ??= CatalogueFiles.Read<SkeletonData>(skeletonDataPath);
        set => skeleton = value;
    }
}

/// <summary>The cats the player can choose from; <c>GameData.catIndex</c> indexes it.</summary>
[Serializable]
public class CatDataWrapperSo
{
    public CatData[] catDatas = Array.Empty<CatData>();
}
