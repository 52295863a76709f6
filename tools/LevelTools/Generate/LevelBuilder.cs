/*
 * Turns a parsed recipe into a level through ordered steps: cell sets become cards, touches mark
 * some of those cards, and the trims then remove cards that are still plain. The helpers change
 * one LevelData in place and share one RandomSource, so the order of steps and the number of draws
 * in each shape the result for a seed. A card is plain while it has a random kind, no chain lock
 * and no clones. Requests that can't be met end in a ToolException.
 */
using Engine;
using Levels;
using Levels.Dealing;

namespace LevelTools.Generate;

/// <summary>
/// Builds a layout from a recipe: the shape's bottom layer, the layers above it, then hand touches
/// (fixed kinds, key-and-lock sets, stacks, piles) and a trim so the tile total is a multiple of 3.
/// The same recipe and seed always give the same layout.
/// </summary>
public static class LevelBuilder
{
    public static LevelData Build(LevelRecipe recipe)
    {
        var random = new RandomSource(recipe.Int("seed", 1));
        var level = ToLevelData(BuildLayers(recipe));
        // Fixed kinds, locks, keys and stacks of depth 1 or more stop being plain, so later
        // touches can't land on them and the trims leave them in place.
        foreach (var (kind, count, layer) in Touches(recipe, "fixed", '*', 0)) AddFixedKind(level, kind, count, layer, random);
        foreach (var (sets, _, layer) in Touches(recipe, "locks", ':', level.layers.Count / 2)) AddKeyAndLockSets(level, sets, layer, random);
        foreach (var (places, depth, layer) in Touches(recipe, "stacks", ':', 0)) AddStacks(level, places, depth, layer, random);
        foreach (var (places, height, _) in Touches(recipe, "piles", ':', 0)) AddPiles(level, places, height, random);
        int max = recipe.Int("max", 0);
        // This runs before the fit because cutting to a limit can break the multiple of 3: max=50
        // leaves 50 tiles, and fit=trim then takes 2 more.
        if (max > 0) TrimTo(level, max, random);
        FitToTriples(level, recipe.Text("fit", "trim"), random);
        level.fixedTypeAmount = recipe.Int("kinds", 0);
        level.fixedGoldAmount = recipe.Int("gold", 0);
        // Has to stay after the last setting is used, since a key counts as read only once Text or
        // Int has asked for it.
        recipe.EnsureAllRead();
        return level;
    }

    private static List<HashSet<Cell>> BuildLayers(LevelRecipe recipe)
    {
        var layers = new List<HashSet<Cell>> { BaseShapes.Build(recipe) };
        if (recipe.Shape == "letters")
        {
            string word = recipe.Text("word");
            for (int i = 1; i < word.Length; i++) layers.Add(BaseShapes.BigLetter(word, i));
        }
        string modes = recipe.Text("layers");
        // With w=5 and h=7 this gives pyr*4, five layers in all. An explicit empty "layers=" is
        // not null, so it leaves the pyramid with its bottom layer alone.
        if (modes is null && recipe.Shape == "pyramid")
            modes = $"pyr*{Math.Min(recipe.Int("w", 5), recipe.Int("h", recipe.Int("w", 5))) - 1}";
        foreach (string mode in ExpandModes(modes))
        {
            // Each mode works from the layer just added, not from the bottom one, so the order of
            // modes matters.
            var next = LayerModes.Next(layers[^1], mode);
            if (next.Count == 0) throw new ToolException($"layer mode \"{mode}\" leaves no tiles in \"{recipe.Source}\"");
            layers.Add(next);
        }
        return layers;
    }

    /// <summary>"pyr*2,same" gives pyr, pyr, same.</summary>
    private static IEnumerable<string> ExpandModes(string modes)
    {
        if (string.IsNullOrEmpty(modes)) yield break;
        foreach (string part in modes.Split(','))
        {
            var bits = part.Split('*');
            int times = bits.Length > 1 ? LevelRecipe.ParseInt(bits[1], $"layers={modes}") : 1;
            for (int i = 0; i < times; i++) yield return bits[0];
        }
    }

    private static LevelData ToLevelData(List<HashSet<Cell>> layers)
    {
        var level = new LevelData();
        for (int j = 0; j < layers.Count; j++)
        {
            var cells = layers[j].ToList();
            // A HashSet promises no order, and the random picks go by list position, so without
            // this sort a seed would not reliably give the same layout.
            cells.Sort(Cell.ReadingOrder);
            level.layers.Add(new LayerData
            {
                cards = cells.Select(c => new CardInfo(false, new Vector2(c.X, c.Y), j + 1, 0, DealingConstants.RANDOM_CARD_ID)).ToList(),
            });
        }
        return level;
    }

    /// <summary>Reads "key=A:B@L+A:B@L" (or with '*'): a list of (A, B, layer).</summary>
    private static IEnumerable<(int a, int b, int layer)> Touches(LevelRecipe recipe, string key, char separator, int defaultLayer)
    {
        string text = recipe.Text(key);
        if (string.IsNullOrEmpty(text)) yield break;
        foreach (string touch in text.Split('+'))
        {
            string context = $"{key}={text}";
            // With '*', "7*6@1" gives (7, 6, 1) and "7*6" gives (7, 6, defaultLayer); with ':', a
            // bare "2" gives (2, 0, defaultLayer).
            var at = touch.Split('@');
            var parts = at[0].Split(separator);
            int a = LevelRecipe.ParseInt(parts[0], context);
            int b = parts.Length > 1 ? LevelRecipe.ParseInt(parts[1], context) : 0;
            int layer = at.Length > 1 ? LevelRecipe.ParseInt(at[1], context) : defaultLayer;
            yield return (a, b, layer);
        }
    }

    private static LayerData Layer(LevelData level, int index, string what)
        => index >= 0 && index < level.layers.Count ? level.layers[index]
            : throw new ToolException($"{what} asks for layer {index}, but the layout has {level.layers.Count} layers");

    private static List<CardInfo> PickPlain(List<CardInfo> cards, int count, RandomSource random, string what)
    {
        // Evaluated afresh on each call, so cards marked by earlier picks drop out. The returned
        // cards are the level's own objects, and callers change the level by writing to them.
        var plain = cards.Where(c => c.fixedCardId == DealingConstants.RANDOM_CARD_ID && !c.isChainLock && c.cloneAmount == 0).ToList();
        if (plain.Count < count) throw new ToolException($"{what} needs {count} plain places but the layer has {plain.Count}");
        return RandomPick.DistinctIndexes(count, plain.Count, random).Select(i => plain[i]).ToList();
    }

    private static void AddFixedKind(LevelData level, int kind, int count, int layer, RandomSource random)
    {
        // Three of a kind vanish together, so another count could leave tiles of this kind that
        // can't be cleared.
        if (count % 3 != 0) throw new ToolException($"fixed kind {kind} needs a multiple of 3 places, not {count}");
        foreach (var card in PickPlain(Layer(level, layer, "fixed").cards, count, random, $"fixed={kind}*{count}"))
            card.fixedCardId = kind;
    }

    private static void AddKeyAndLockSets(LevelData level, int sets, int layer, RandomSource random)
    {
        for (int s = 0; s < sets; s++)
        {
            // One set is four places: a lock, which keeps its random kind, and the three keys
            // whose match opens a lock. "locks=2" thus needs eight plain places in the layer.
            var picked = PickPlain(Layer(level, layer, "locks").cards, 4, random, "a key-and-lock set");
            picked[0].isChainLock = true;
            foreach (var key in picked.Skip(1)) key.fixedCardId = GameConstants.KEY_ITEM_ID;
        }
    }

    private static void AddStacks(LevelData level, int places, int depth, int layer, RandomSource random)
    {
        // Clones are added to the card's own tile, so depth 2 makes the place three tiles.
        foreach (var card in PickPlain(Layer(level, layer, "stacks").cards, places, random, $"stacks={places}:{depth}"))
            card.cloneAmount = depth;
    }

    /// <summary>Piles lie on top of everything as group places; a pile's tiles share one sorting order, so all of them are open at once.</summary>
    private static void AddPiles(LevelData level, int places, int height, RandomSource random)
    {
        var top = level.layers[^1].cards;
        // Layers use sorting orders 1 up to the layer count, so this is the first order above
        // them.
        int order = level.layers.Count + 1;
        var group = new GroupData();
        // Only the position comes from the picked card, which stays in its layer and stays plain,
        // so a trim may still remove it. Height 3 becomes one card with 2 clones; height 0 or 1
        // gives a single tile.
        foreach (var card in PickPlain(top, places, random, $"piles={places}:{height}"))
            group.cards.Add(new CardInfo(false, card.matrixPos, order, Math.Max(0, height - 1), DealingConstants.RANDOM_CARD_ID));
        level.groups.Add(group);
    }

    /// <summary>Plain places of a layer by distance from the centre (farthest or nearest first), ties broken by the seed.</summary>
    private static List<CardInfo> PlainByDistance(List<CardInfo> cards, RandomSource random, bool farthestFirst)
    {
        // Squared distance from (0, 0) is enough for ranking. A tie value is drawn for each plain
        // card even when no distances are equal, so a call always uses up that many random
        // numbers.
        var ranked = cards.Where(c => c.fixedCardId == DealingConstants.RANDOM_CARD_ID && !c.isChainLock && c.cloneAmount == 0)
            .Select(c => (card: c, d: c.matrixPos.x * c.matrixPos.x + c.matrixPos.y * c.matrixPos.y, tie: random.NextDouble()));
        ranked = farthestFirst ? ranked.OrderByDescending(t => t.d).ThenBy(t => t.tie) : ranked.OrderBy(t => t.d).ThenBy(t => t.tie);
        return ranked.Select(t => t.card).ToList();
    }

    /// <summary>The place mirroring <paramref name="card"/> left to right, else through the centre; null when neither is among <paramref name="cards"/>.</summary>
    private static CardInfo MirrorOf(CardInfo card, List<CardInfo> cards)
    {
        var p = card.matrixPos;
        // A card at (2, 1) looks for (-2, 1), then (-2, -1). One at (0, 1) would match itself in
        // the first lookup, hence the c != card test.
        return cards.FirstOrDefault(c => c != card && c.matrixPos.x == -p.x && c.matrixPos.y == p.y)
            ?? cards.FirstOrDefault(c => c != card && c.matrixPos.x == -p.x && c.matrixPos.y == -p.y);
    }

    /// <summary>Takes tiles off the top layers, outermost first and in mirrored pairs, until at most <paramref name="max"/> remain.</summary>
    private static void TrimTo(LevelData level, int max, RandomSource random)
    {
        int over = level.GetCardAmountIncludeClone() - max;
        // Going downward keeps the remaining indexes valid when an emptied layer is removed, and
        // stopping above 0 protects the bottom layer.
        for (int j = level.layers.Count - 1; j > 0 && over > 0; j--)
        {
            var cards = level.layers[j].cards;
            var plain = PlainByDistance(cards, random, farthestFirst: true);
            while (over > 0 && plain.Count > 0)
            {
                var first = over == 1 && plain.FirstOrDefault(c => c.matrixPos.x == 0) is { } onAxis ? onAxis : plain[0];
                // A pair is taken only when two tiles must go, so over can't drop below 0: with 3
                // over, a pair goes first if there is one, then a single tile.
                var mirror = over >= 2 ? MirrorOf(first, plain) : null;
                foreach (var card in mirror is null ? new[] { first } : new[] { first, mirror }) { cards.Remove(card); plain.Remove(card); over--; }
            }
            if (cards.Count == 0) level.layers.RemoveAt(j);
        }
        if (over > 0) throw new ToolException($"max={max} would need more than the bottom layer removed");
    }

    /// <summary>Trims the top layer (tiles nearest the centre first, mirrored pairs kept together) or adds buried stacked tiles.</summary>
    private static void FitToTriples(LevelData level, string how, RandomSource random)
    {
        int extra = level.GetCardAmountIncludeClone() % 3;
        if (extra == 0 || how == "none") return;
        if (how == "grow")
        {
            // Places already stacked qualify here, unlike in PickPlain. With 20 tiles extra is 2,
            // so one clone is added. No random number is drawn; equal distances keep card order.
            var bottom = level.layers[0].cards.Where(c => c.fixedCardId == DealingConstants.RANDOM_CARD_ID && !c.isChainLock)
                .OrderBy(c => c.matrixPos.x * c.matrixPos.x + c.matrixPos.y * c.matrixPos.y).Take(3 - extra).ToList();
            if (bottom.Count < 3 - extra) throw new ToolException("fit=grow found too few plain places in layer 0");
            foreach (var card in bottom) card.cloneAmount += 1;
            return;
        }
        if (how != "trim") throw new ToolException($"fit={how}: use trim, grow or none");
        for (int j = level.layers.Count - 1; j >= 0 && extra > 0; j--)
        {
            var cards = level.layers[j].cards;
            var plain = PlainByDistance(cards, random, farthestFirst: false);
            while (extra > 0 && plain.Count > 0)
            {
                var first = plain[0];
                var mirror = MirrorOf(first, plain);
                var remove = extra >= 2 && mirror is not null ? new[] { first, mirror } : new[] { first };
                // One tile alone is best taken from the middle column, where it keeps the picture symmetric.
                if (extra == 1 && first.matrixPos.x != 0 && plain.FirstOrDefault(c => c.matrixPos.x == 0) is { } onAxis)
                    remove = new[] { onAxis };
                // When extra is 2 and the nearest card has no mirror, it goes alone and the next
                // pass looks for the last one.
                foreach (var card in remove) { cards.Remove(card); plain.Remove(card); extra--; }
            }
            if (cards.Count == 0) level.layers.RemoveAt(j);
        }
        if (extra > 0) throw new ToolException("fit=trim could not reach a multiple of 3");
    }
}
