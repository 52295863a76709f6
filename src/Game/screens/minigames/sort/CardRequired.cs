using Engine;

/// <summary>One mission icon of the sort form: a card kind to collect, ticked once its ten cards are gathered.</summary>
public sealed class CardRequired : Behaviour
{
    public Image cardImg;
    public Sprite[] CardSprites = [];
    public GameObject completedObj;
    public GameObject textObj;
    public RectTransform RectTf;
    public CardType CardType;

    public bool IsCompleted => completedObj && completedObj.ActiveSelf;

    public void SetImage(int index)
    {
        transform.localScale = Vector3.one;
        if (cardImg && index >= 0 && index < CardSprites.Length) cardImg.sprite = CardSprites[index];
        CardType = (CardType)index;
    }

    public void SetCompleted()
    {
        if (completedObj) completedObj.SetActive(true);
        if (textObj) textObj.SetActive(false);
    }
}
