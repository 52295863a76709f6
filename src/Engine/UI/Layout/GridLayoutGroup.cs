namespace Engine;

/// <summary>
/// Places its children in a grid of cells of <see cref="cellSize"/> with <see cref="spacing"/> between them,
/// filling rows first (or columns, with <see cref="startAxis"/>) from <see cref="startCorner"/>. The number of
/// columns is fixed, follows from a fixed number of rows, or is as many as fit the width. The whole grid is
/// packed by <see cref="LayoutGroup.childAlignment"/>. Every child is sized to the cell.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner the first cell sits in.</summary>
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
    /// <summary>Whether cells fill rows or columns first.</summary>
    public enum Axis { Horizontal = 0, Vertical = 1 }
    /// <summary>How the number of columns is decided.</summary>
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    /// <summary>Size of each cell in canvas units.</summary>
    public Vector2 cellSize = new(100, 100);
    /// <summary>Gap between cells along x and y.</summary>
    public Vector2 spacing;
    /// <summary>The corner the first cell sits in.</summary>
    public Corner startCorner = Corner.UpperLeft;
    /// <summary>Fill rows first (horizontal) or columns first (vertical).</summary>
    public Axis startAxis = Axis.Horizontal;
    /// <summary>Fix the number of columns, or of rows, or fit as many columns as the width allows.</summary>
    public Constraint constraint = Constraint.Flexible;
    /// <summary>Columns (or rows) for the fixed constraints; at least 1.</summary>
    public int constraintCount = 2;

    private int FixedCount => Math.Max(1, constraintCount);

    private void Counts(out int columns, out int rows)
    {
        int n = rectChildren.Count;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                columns = FixedCount;
                rows = (n + columns - 1) / columns;
                break;
            case Constraint.FixedRowCount:
                rows = FixedCount;
                columns = (n + rows - 1) / rows;
                break;
            default:
                float width = InnerSize(0);
                columns = Math.Max(1, (int)MathF.Floor((width + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                rows = (n + columns - 1) / columns;
                break;
        }
        if (n == 0) { columns = rows = 0; }
        else if (startAxis == Axis.Vertical && constraint == Constraint.Flexible)
        {
            float height = InnerSize(1);
            rows = Math.Max(1, Math.Min(n, (int)MathF.Floor((height + spacing.y + 0.001f) / (cellSize.y + spacing.y))));
            columns = (n + rows - 1) / rows;
        }
    }

    private static float Span(int count, float cell, float gap) => count <= 0 ? 0 : count * cell + (count - 1) * gap;

    private protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(cellSize.x); hash.Add(cellSize.y); hash.Add(spacing.x); hash.Add(spacing.y);
        hash.Add(startCorner); hash.Add(startAxis); hash.Add(constraint); hash.Add(constraintCount);
    }

    private protected override void AddChildInputs(ref HashCode hash, RectTransform child, int axis) { }

    private protected override void GetTotals(int axis, out float min, out float preferred, out float flexible)
    {
        int n = rectChildren.Count;
        flexible = -1;
        if (axis == 0)
        {
            int minColumns = constraint switch
            {
                Constraint.FixedColumnCount => FixedCount,
                Constraint.FixedRowCount => (n + FixedCount - 1) / FixedCount,
                _ => n > 0 ? 1 : 0,
            };
            int preferredColumns = constraint == Constraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(n)) : minColumns;
            min = padding.horizontal + Span(minColumns, cellSize.x, spacing.x);
            preferred = padding.horizontal + Span(preferredColumns, cellSize.x, spacing.x);
            return;
        }
        Counts(out _, out int rows);
        min = preferred = padding.vertical + Span(rows, cellSize.y, spacing.y);
    }

    private protected override void SetLayout(int axis)
    {
        Counts(out int columns, out int rows);
        float cell = axis == 0 ? cellSize.x : cellSize.y, gap = axis == 0 ? spacing.x : spacing.y;
        int count = axis == 0 ? columns : rows;
        float start = StartOffset(axis, Span(count, cell, gap));
        bool flip = axis == 0 ? startCorner is Corner.UpperRight or Corner.LowerRight : startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < rectChildren.Count; i++)
        {
            int column, row;
            if (startAxis == Axis.Horizontal) { column = i % columns; row = i / columns; }
            else { row = i % rows; column = i / rows; }
            int index = axis == 0 ? column : row;
            if (flip) index = count - 1 - index;
            SetChildAlongAxis(rectChildren[i], axis, start + index * (cell + gap), cell);
        }
    }
}
