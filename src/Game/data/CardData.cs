using System;
using Engine;

/// <summary>
/// One tile kind: its pictures and its name term. The pictures are named by asset paths in the catalogue file
/// and read on first use.
/// </summary>
[Serializable]
public class CardData
{
    public int cardId;
    /// <summary>Name term of the kind, translated for quest descriptions.</summary>
    public string cardName = "";
    /// <summary>Asset path of <see cref="itemSprite"/>.</summary>
    public string itemSpritePath = "";
    /// <summary>Asset path of <see cref="itemBigSprite"/>.</summary>
    public string itemBigSpritePath = "";
    /// <summary>Asset path of <see cref="itemTexture"/>.</summary>
    public string itemTexturePath = "";
    /// <summary>Asset paths of <see cref="goldSprites"/>, stage 0 (intact) first.</summary>
    public string[] goldSpritePaths = Array.Empty<string>();

    private Sprite item, itemBig;
    private Texture texture;
    private Sprite[] gold;

    /// <summary>The picture drawn on the tile.</summary>
    public Sprite itemSprite
    {
        get => item ??= CatalogueFiles.LoadSprite(itemSpritePath);
        set => item = value;
    }

    /// <summary>The large picture of the kind.</summary>
    public Sprite itemBigSprite
    {
        get => itemBig ??= CatalogueFiles.LoadSprite(itemBigSpritePath);
        set => itemBig = value;
    }

    /// <summary>The texture the mission particles are drawn with.</summary>
    public Texture itemTexture
    {
        get => texture ??= string.IsNullOrEmpty(itemTexturePath) ? null : Assets.LoadTexture(itemTexturePath);
        set => texture = value;
    }

    /// <summary>The gold-wrapped pictures, one per wrapper stage.</summary>
    public Sprite[] goldSprites
    {
        get
        {
            if (gold is not null) return gold;
            var paths = goldSpritePaths ?? Array.Empty<string>();
            gold = new Sprite[paths.Length];
            for (int i = 0; i < paths.Length; i++) gold[i] = CatalogueFiles.LoadSprite(paths[i]);
            return gold;
        }
        set => gold = value;
    }

    /// <summary>Makes a tile of this kind from <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public Card InstantiateCard(Template<Card> template, Transform parent)
    {
        Card card = EngineObject.Instantiate(template, parent);
        card.OnInstantiate(this);
        return card;
    }
}
