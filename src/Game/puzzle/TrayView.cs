using Engine;

/// <summary>
/// The look of the tray: a bar behind a row of eight slots laid out where the tray tiles land, sized with the
/// table scale. The eighth place shows a lock until the extra slot is unlocked.
/// </summary>
public class TrayView : Behaviour
{
    public SpriteRenderer bar;
    public SpriteRenderer[] slots = new SpriteRenderer[CoreManager.SLOT_ROW];
    public SpriteRenderer lockIcon;
    /// <summary>Slot picture size against a tray tile, and the bar's margin around the slots, in tile widths.</summary>
    public float slotScale = 1.06f;
    public float barMargin = 0.22f;

    private float laidScale = -1;
    private int laidSlots = -1;

    protected override void LateUpdate()
    {
        float tableScale = CoreManager.GetDynamicTableScale();
        int open = CoreManager.InstanceExisted() ? CoreManager.Instance.maxSlot : CoreManager.DEFAULT_SLOTS;
        if (tableScale == laidScale && open == laidSlots) return;
        Layout(tableScale, open);
    }

    /// <summary>Lays the slots out for <paramref name="tableScale"/> with <paramref name="openSlots"/> of them usable.</summary>
    public void Layout(float tableScale, int openSlots)
    {
        laidScale = tableScale;
        laidSlots = openSlots;
        Vector2 tile = Card.FACE_SIZE * tableScale;
        float step = GameConstants.SNAP_VALUE.x * tableScale / GameConstants.SCALE_ACTIVE;
        for (int i = 0; i < slots.Length; i++)
        {
            SpriteRenderer slot = slots[i];
            slot.transform.localPosition = new Vector3(step * (2 * i - (CoreManager.SLOT_ROW - 1)), 0, 0);
            Vector2 picture = slot.sprite?.size ?? Vector2.one;
            slot.transform.localScale = new Vector3(tile.x * slotScale / picture.x, tile.y * slotScale / picture.y, 1);
            slot.color = i < openSlots ? Color.white : new Color(1, 1, 1, 0.45f);
        }
        bar.size = new Vector2(2 * step * CoreManager.SLOT_ROW + 2 * barMargin * tile.x, tile.y * (1 + 2 * barMargin));
        if (lockIcon)
        {
            lockIcon.gameObject.SetActive(openSlots < CoreManager.SLOT_ROW);
            lockIcon.transform.localPosition = slots[^1].transform.localPosition;
            Vector2 icon = lockIcon.sprite?.size ?? Vector2.one;
            lockIcon.transform.localScale = Vector3.one * (tile.x * 0.55f / icon.x);
        }
    }
}
