/*
 * Checks a loaded ContentSet against the rules that levels, kitchens, tutorials, tasks and
 * products must keep, and reports breaches as text. Validate wraps the set and the options in one
 * Run, whose All method calls one check per area; they share the Messages list, and an empty list
 * means no breach was found. Restaurants does the largest share: it carries a game-wide level
 * count from restaurant to restaurant and passes levels down through Level to Part. Sprite names
 * are collected on the way and compared with the pictures at the end. Level indices count from 0,
 * while unlock levels count from 1.
 */
using Galley.Game;

namespace Galley.ContentGen;

/// <summary>What the validator may check beyond the designer data itself.</summary>
public sealed class ValidationOptions
{
    /// <summary>Per restaurant the layout facts (plate bases, preparing machines); null skips the checks that need them.</summary>
    public IReadOnlyList<KitchenFacts>? Kitchens { get; init; }
    /// <summary>Sprite names that exist as pictures; null when the art has not landed, which skips the sprite check.</summary>
    public IReadOnlySet<string>? Sprites { get; init; }
    /// <summary>The lines of the whole game's automatic road (balance/whole-game.tsv); null skips the road check.</summary>
    public IReadOnlyList<string>? WholeGameRoad { get; init; }
}

/// <summary>
/// Checks every rule the game relies on but cannot check itself: the key arithmetic, level numbering,
/// three steps per unit, dish reachability, one goal and one service mode per part, dish pools that fit the
/// customers, the shapes the tutorials expect, and the product catalogue. Each message names the file and the place.
/// </summary>
public static class Validator
{
    /// <summary>
    /// Serves as the file name in messages; the lines themselves arrive through ValidationOptions,
    /// so nothing is read from this path here.
    /// </summary>
    public const string WholeGameRoadFile = "tools/ContentGen/balance/whole-game.tsv";
    public const int MapCount = GlobalValues.maxMapCount;
    /// <summary>
    /// The game constant is the last index, counted from 0, hence the + 1.
    /// </summary>
    public const int RestaurantCount = GlobalValues.maxRestaurantIndex + 1;
    /// <summary>
    /// Doubles as the number of levels in the game, because a level gives exactly one key;
    /// Restaurants compares both totals with it.
    /// </summary>
    public const int MaxKeyCount = GlobalValues.maxKeyCount;
    /// <summary>
    /// Taken from the generator so that both sides agree on the length of the upgrade tables. Step
    /// 0 is the state at unlocking; the steps after it are the paid upgrades.
    /// </summary>
    public const int Steps = Generator.Steps;
    /// <summary>
    /// Inclusive: a timed part of 9 seconds passes and one of 8 is reported.
    /// </summary>
    public const int TimedMinimumSeconds = 9;

    /// <summary>
    /// Makes a new Run per call, so no message or sprite name carries over from an earlier set.
    /// Without options, the checks that need the layout facts, the pictures or the played road are
    /// skipped, and the designer data is still checked against itself. Messages come back in the
    /// order of the checks, load errors first.
    /// </summary>
    public static List<string> Validate(ContentSet set, ValidationOptions? options = null)
    {
        options ??= new ValidationOptions();
        var v = new Run(set, options);
        v.All();
        return v.Messages;
    }

    /// <summary>
    /// Holds the state of one pass. Its collections are never cleared, so a second call of All on
    /// the same instance would repeat the messages.
    /// </summary>
    private sealed class Run(ContentSet set, ValidationOptions options)
    {
        public readonly List<string> Messages = new();
        /// <summary>
        /// Ordinal comparison keeps names that differ in case apart, so a wrongly cased sprite name
        /// does not pass as the right one.
        /// </summary>
        private readonly HashSet<string> _usedSprites = new(StringComparer.Ordinal);
        /// <summary>
        /// Maps a sprite to the first place that named it. It gains an entry exactly when
        /// _usedSprites gains a name, which lets Sprites index it without a lookup test.
        /// </summary>
        private readonly Dictionary<string, string> _spriteUser = new(StringComparer.Ordinal);

        /// <summary>
        /// Records the breach and returns, so the pass goes on. A caller whose later steps need the
        /// broken value must itself return or continue after this call. An empty place drops the
        /// middle section of the message.
        /// </summary>
        private void Error(string file, string place, string text) =>
            Messages.Add(place.Length == 0 ? $"{file}: {text}" : $"{file}: {place}: {text}");

        /// <summary>
        /// Reports an empty name at once but leaves the search for the picture to Sprites. Add is
        /// true on the first use alone, so a missing picture named in ten places gives one message,
        /// which points at the first of them.
        /// </summary>
        private void Sprite(string file, string place, string? name)
        {
            if (string.IsNullOrEmpty(name)) { Error(file, place, "no sprite"); return; }
            if (_usedSprites.Add(name)) _spriteUser[name] = $"{file}: {place}";
        }

        /// <summary>
        /// These paths are worked out from the restaurant number alone, so a message can name its
        /// file without needing the loaded table.
        /// </summary>
        private static string MapFile(int r) => ContentSet.AssetPath(DesignerDataCatalog.MapBundle, DesignerDataCatalog.MapAsset(r));
        private static string FoodFile(int r) => ContentSet.AssetPath(DesignerDataCatalog.FoodBundle(r), DesignerDataCatalog.FoodAsset);
        private static string MechineFile(int r) => ContentSet.AssetPath(DesignerDataCatalog.MechineBundle(r), DesignerDataCatalog.MechineAsset);

        /// <summary>
        /// Sprites must stay last: it reads the names that Restaurants, KeyPack and Tasks have
        /// collected by then, and a check moved behind it would have its sprites ignored. The load
        /// errors go first so that a reader sees an unreadable file before the breaches that may
        /// follow from it.
        /// </summary>
        public void All()
        {
            Messages.AddRange(set.LoadErrors);
            MapLists();
            Restaurants();
            KeyPack();
            Tasks();
            Products();
            Season();
            WholeGameRoad();
            Sprites();
        }

        /// <summary>The competent automatic player's road through the whole game wins every part it plays, in every restaurant.</summary>
        private void WholeGameRoad()
        {
            if (options.WholeGameRoad is not { } lines) return;
            const string file = WholeGameRoadFile;
            var played = new HashSet<int>();
            foreach (var line in lines)
            {
                // Blank lines and lines starting with # are passed over; any other line must be a
                // part line.
                if (line.Length == 0 || line.StartsWith('#')) continue;
                // Tab-separated columns used here: 0 restaurant, 1 level, 2 part, 5 outcome, 6
                // what was reached, 7 the goal it was played against. Columns 3 and 4 are not
                // read, but they count towards the 8 that a line must have.
                var f = line.Split('\t');
                if (f.Length < 8 || !int.TryParse(f[0], out var r)) { Error(file, "", $"\"{line}\" is not a part line"); continue; }
                // A lost part still counts as played, so a restaurant is not reported as untouched
                // on top of its losses.
                played.Add(r);
                var place = $"restaurant {f[0]}, level {f[1]}, part {f[2]}";
                if (f[5] != "won") Error(file, place, $"the road lost it ({f[6]} of {f[7]}); retune the part or the kitchen");
                // A part retuned after the road was played: the line says nothing about the part as it is now.
                if (Goal(r, f[1], f[2]) is { } goal && f[7] != goal.ToString(System.Globalization.CultureInfo.InvariantCulture))
                    Error(file, place, $"the road played it against a goal of {f[7]}, but its goal is {goal} now; play the road again (tools/play/whole-game.sh)");
            }
            // Reads the set filled above, so it has to follow the loop: a restaurant with no part
            // line at all would otherwise pass in silence.
            for (var r = 0; r < RestaurantCount; r++)
                if (!played.Contains(r)) Error(file, $"restaurant {r}", "the road played none of its parts");
        }

        // The number a part's one goal asks for (coins, dishes or hearts), or null when the part is not there.
        private int? Goal(int r, string level, string part)
        {
            // Null makes the caller skip the goal comparison, so a line whose level or part does
            // not parse or lies outside the data gives no message about its goal. The level is
            // counted from 0 within the restaurant, not game-wide.
            if (r < 0 || r >= set.Maps.Count || !int.TryParse(level, out var l) || !int.TryParse(part, out var p)) return null;
            // The road's level numbers run on past the main levels into the boxes' levels, as the game counts them.
            var map = set.Maps[r];
            // Joins the main levels and then the boxes' levels into one list. With 9 main levels
            // and a box of 6, level 8 is the last main level and level 9 is the box's first.
            var levels = (map.configs ?? []).Concat((map.boxes ?? []).SelectMany(b => b?.configs ?? [])).ToList();
            if (l < 0 || l >= levels.Count || levels[l]?.levelParts is not { } parts || p < 0 || p >= parts.Length) return null;
            return parts[p]?.winTarget?.Goal();
        }

        /// <summary>
        /// Lets the table's own parser be the check: the parsed result is dropped, and a
        /// FormatException becomes one message. Other exceptions are not caught here. A set without
        /// a season table is skipped.
        /// </summary>
        private void Season()
        {
            string file = ContentSet.ResourcePath(SeasonTable.ResourceName);
            if (set.SeasonTable == null) return;
            try { SeasonTable.Parse(set.SeasonTable); }
            catch (FormatException e) { Error(file, "", e.Message); }
        }

        /// <summary>
        /// Checks three counts that must agree with the game: the maps, the restaurants summed over
        /// the maps, and the restaurant configurations.
        /// </summary>
        private void MapLists()
        {
            if (set.MapLists.Count != MapCount)
                Error(DesignerDataCatalog.MapBundle, "", $"{set.MapLists.Count} maps (MapItem0 …); the game has {MapCount}");
            int total = 0;
            for (int m = 0; m < set.MapLists.Count; m++)
            {
                var list = set.MapLists[m].restaurants ?? new List<int>();
                string file = ContentSet.AssetPath(DesignerDataCatalog.MapBundle, DesignerDataCatalog.MapListAsset(m));
                if (list.Count == 0) Error(file, "restaurants", "no restaurant");
                // The numbering starts again at 0 in each map's list, so lists of [0, 1, 2] and
                // [0, 1] both pass and add 5 to the total.
                for (int i = 0; i < list.Count; i++)
                    if (list[i] != i) Error(file, $"restaurants[{i}]", $"is {list[i]}; the entries must be 0, 1, 2, … in order");
                total += list.Count;
            }
            if (total != RestaurantCount)
                Error(DesignerDataCatalog.MapBundle, "", $"the maps hold {total} restaurants; the game has {RestaurantCount}");
            // Compared apart from the sum above, because the lists and the configurations are
            // loaded as separate data and either can be short without the other.
            if (set.Maps.Count != RestaurantCount)
                Error(DesignerDataCatalog.MapBundle, "", $"{set.Maps.Count} restaurant configurations (Map0 …); the game has {RestaurantCount}");
        }

        /// <summary>
        /// Walks the restaurants in game order, which matters because level numbers and key
        /// thresholds build on everything before them. For each one it checks the levels, then the
        /// key thresholds, then the tables that belong to the restaurant.
        /// </summary>
        private void Restaurants()
        {
            // Game index of the next level, from 0. It is not reset between restaurants: after a
            // first restaurant of 15 levels, the second starts at 15.
            int expectedLevel = 0;
            for (int r = 0; r < set.Maps.Count; r++)
            {
                var map = set.Maps[r];
                string file = MapFile(r);
                // A table list that is too short yields null here, and the checks that need that
                // table are then left out instead of failing on the index.
                var food = r < set.Foods.Count ? set.Foods[r] : null;
                var mechine = r < set.Mechines.Count ? set.Mechines[r] : null;
                var kitchen = options.Kitchens != null && r < options.Kitchens.Count ? options.Kitchens[r] : null;
                // Must be read before the level loop raises expectedLevel. Together with last it
                // gives the restaurant's inclusive range: 9 main levels and a box of 6, starting
                // at 0, give first 0, levels 15 and last 14.
                int first = expectedLevel;
                int main = map.configs?.Length ?? 0;
                var boxes = map.boxes ?? Array.Empty<LevelBox>();
                int levels = main + boxes.Sum(b => b.configs?.Length ?? 0);
                int last = first + levels - 1;

                if (string.IsNullOrWhiteSpace(map.rusteruantName)) Error(file, "rusteruantName", "empty");
                Sprite(file, "bg", map.bg);
                if (main == 0) Error(file, "configs", "no main level");

                // Levels: numbered game-wide without gaps, main levels first, then each box's in order; one key each.
                var all = new List<(LevelConfig? level, string place)>();
                // Pairs each level with its path in the data, so that main and box levels can go
                // through one loop and still be named precisely in messages.
                for (int i = 0; i < main; i++) all.Add((map.configs![i], $"configs[{i}]"));
                for (int b = 0; b < boxes.Length; b++)
                    for (int i = 0; i < (boxes[b].configs?.Length ?? 0); i++)
                        all.Add((boxes[b].configs![i], $"boxes[{b}].configs[{i}]"));
                foreach (var (level, place) in all)
                {
                    // The count moves on for a missing level too; otherwise every later level of
                    // the game would be reported as wrongly numbered.
                    if (level == null) { Error(file, place, "missing level"); expectedLevel++; continue; }
                    // Compares with the position, not with the level before, so a single wrong
                    // number gives a single message.
                    if (level.levelIndex != expectedLevel)
                        Error(file, $"{place}.levelIndex", $"is {level.levelIndex}; levels must be numbered without gaps, here {expectedLevel}");
                    // Hands over the expected number instead of the stored one, so a wrong
                    // levelIndex does not also upset the scripted orders and unlock checks that
                    // depend on the level.
                    Level(file, place, level, r, expectedLevel, first, food, kitchen);
                    expectedLevel++;
                }

                // Key arithmetic: every threshold equals the keys obtainable before it.
                int keysBefore = first + main;
                // A box opens when the keys of all levels before it are collected, at one key per
                // level. From first 0 with 9 main levels, the first box must ask for 9; if it
                // holds 6 levels, a second box would have to ask for 15.
                for (int b = 0; b < boxes.Length; b++)
                {
                    if (boxes[b].totalKeyCount != keysBefore)
                        Error(file, $"boxes[{b}].totalKeyCount", $"is {boxes[b].totalKeyCount}; the keys obtainable before it are {keysBefore}");
                    if ((boxes[b].configs?.Length ?? 0) == 0) Error(file, $"boxes[{b}].configs", "the box holds no level");
                    keysBefore += boxes[b].configs?.Length ?? 0;
                }
                // The restaurant's own threshold includes the keys of its boxes: first 0 and 15
                // levels make 15, and a next restaurant with 10 levels would need 25.
                if (map.totalKeyCount != first + levels)
                    Error(file, "totalKeyCount", $"is {map.totalKeyCount}; the keys obtainable in this and the earlier restaurants are {first + levels}");
                if (r > 0 && map.totalKeyCount <= set.Maps[r - 1].totalKeyCount)
                    Error(file, "totalKeyCount", $"is {map.totalKeyCount}; it must rise above the previous restaurant's {set.Maps[r - 1].totalKeyCount}");

                // Each check runs when the tables it reads are all present. The last two before
                // BoxRewards compare content with the kitchen layout, so they also need the layout
                // facts.
                if (food != null) Foods(r, food, first, last, kitchen);
                if (mechine != null) Mechines(r, mechine, first, last);
                if (food != null && mechine != null && kitchen != null) PreparedInTime(r, food, mechine, kitchen);
                if (food != null && kitchen != null) MadeByMakers(r, food, kitchen);
                BoxRewards(r, boxes.Length);
                Tutorials(r, map, food, mechine, first, last);
            }
            // The stored threshold and the counted levels are both held against the same constant,
            // since the data could be right in one and wrong in the other.
            if (set.Maps.Count > 0 && set.Maps[^1].totalKeyCount != MaxKeyCount)
                Error(MapFile(set.Maps.Count - 1), "totalKeyCount", $"is {set.Maps[^1].totalKeyCount}; the last restaurant must close at all {MaxKeyCount} keys of the game");
            if (expectedLevel != MaxKeyCount)
                Error(DesignerDataCatalog.MapBundle, "", $"{expectedLevel} levels in all; one key per level makes {MaxKeyCount}");
        }

        /// <summary>
        /// Checks the shape of one level and then its parts. A level with the wrong number of parts
        /// or a null one is reported and left, because the key count and Part read every entry.
        /// </summary>
        private void Level(string file, string place, LevelConfig level, int r, int game, int first, FoodConfig? food, KitchenFacts? kitchen)
        {
            var parts = level.levelParts ?? Array.Empty<LevelPart>();
            if (parts.Length != LevelConfig.PartCount || parts.Any(p => p == null))
            {
                Error(file, $"{place}.levelParts", $"a level has {LevelConfig.PartCount} parts");
                return;
            }
            // The key arithmetic in Restaurants counts levels in place of keys, so it holds true
            // only while exactly one part of a level gives a key.
            int keys = parts.Count(p => p.reward.hasKey);
            if (keys != 1) Error(file, $"{place}.levelParts", $"{keys} parts give a key; exactly one must");
            // game - first turns the game index into the restaurant's own: game level 17 in a
            // restaurant starting at 15 is its level 2.
            for (int p = 0; p < parts.Length; p++)
                Part(file, $"{place}.levelParts[{p}]", parts[p], r, game - first, game, p, food, kitchen);
        }

        /// <summary>
        /// Checks one part: its goal, limit and service mode, then the dishes on offer, then
        /// whether their number suits the customers. It returns early without a win target or
        /// dishes, as the later steps build on them. The local number and the part index also serve
        /// to describe the place in the message about an unbuildable dish.
        /// </summary>
        private void Part(string file, string place, LevelPart part, int r, int local, int game, int partIndex, FoodConfig? food, KitchenFacts? kitchen)
        {
            var t = part.winTarget;
            if (t == null) { Error(file, $"{place}.winTarget", "missing"); return; }
            // Counts the targets above 0. Coins and dishes both set give 2 and are reported, and
            // so is a part with none set. A negative target counts as unset here and is caught by
            // the sign check below.
            int goals = (t.coin > 0 ? 1 : 0) + (t.dishCount > 0 ? 1 : 0) + (t.likesCount > 0 ? 1 : 0);
            if (goals != 1) Error(file, $"{place}.winTarget", $"{goals} goals (coin {t.coin}, dishCount {t.dishCount}, likesCount {t.likesCount}); exactly one must be above 0");
            // Unlike the goal, a limit is optional, so 0 or 1 passes.
            int limits = (t.leaveCount > 0 ? 1 : 0) + (t.overCookedCount > 0 ? 1 : 0) + (t.discardCount > 0 ? 1 : 0);
            if (limits > 1) Error(file, $"{place}.winTarget", $"{limits} limits (leaveCount {t.leaveCount}, overCookedCount {t.overCookedCount}, discardCount {t.discardCount}); at most one");
            if (t.coin < 0 || t.dishCount < 0 || t.likesCount < 0 || t.leaveCount < 0 || t.overCookedCount < 0 || t.discardCount < 0 || t.timeLimit < 0 || part.customerCount < 0)
                Error(file, place, "negative value");

            // The two modes are customers or time. The comparison is true when both are set or
            // both are missing, which are the two wrong cases; past it, a part without customers
            // is known to have a time limit, and that limit can be tested for length.
            bool customers = part.customerCount > 0;
            if (customers == (t.timeLimit > 0))
                Error(file, place, $"customerCount {part.customerCount} and timeLimit {t.timeLimit}: exactly one service mode must be set");
            else if (!customers && t.timeLimit < TimedMinimumSeconds)
                Error(file, $"{place}.winTarget.timeLimit", $"is {t.timeLimit}; a timed part needs at least {TimedMinimumSeconds} seconds");

            var dishes = part.dishes ?? Array.Empty<DishInfo>();
            if (dishes.Length == 0) { Error(file, $"{place}.dishes", "no dish to order"); return; }
            // Total number of dishes that can be ordered in this part. A negative count adds 0, so
            // it cannot cancel out the valid dishes of other entries.
            int pool = 0;
            for (int d = 0; d < dishes.Length; d++)
            {
                var dish = dishes[d];
                if (dish == null) { Error(file, $"{place}.dishes[{d}]", "missing"); continue; }
                if (dish.count < 1) Error(file, $"{place}.dishes[{d}].count", $"is {dish.count}; at least 1");
                pool += Math.Max(0, dish.count);
                // The count has already gone into the pool, so the fit with the customers is still
                // checked when the restaurant has no food table.
                if (food == null) continue;
                // The range test has to come first, because the tests after it use the index to
                // read totalFoods. As a chain it gives at most one message per entry: unknown
                // dish, then too early, then not buildable in the layout. The levels in the text
                // are raised by 1 to count from 1.
                if (dish.foodIndex < 0 || dish.foodIndex >= food.totalFoods.Length)
                    Error(file, $"{place}.dishes[{d}].foodIndex", $"is {dish.foodIndex}; the restaurant has dishes 0 to {food.totalFoods.Length - 1}");
                else if (DishFrom(food, dish.foodIndex, kitchen) is int from && from > game)
                    Error(file, $"{place}.dishes[{d}].foodIndex", $"dish {dish.foodIndex} ({food.totalFoods[dish.foodIndex].foodName}) cannot be made before level {from + 1}");
                else if (kitchen is { IsFromLayout: true } && Unbuildable(food, dish.foodIndex, kitchen) is { } why)
                    Error(file, $"{place}.dishes[{d}]",
                        $"restaurant {r}, level {local}, part {partIndex}: dish {dish.foodIndex} (\"{food.totalFoods[dish.foodIndex].foodName}\") cannot be built in the kitchen: {why}");
            }

            // Null for later parts and for levels without a script, which switches off the script
            // checks below.
            var scripted = partIndex == 0 ? ScriptedOrders.ForLevel(game) : null;
            // Flattens the orders and tests each dish they name. A dish named in two orders is
            // reported twice if it is wrong.
            if (scripted != null && food != null)
                foreach (int dish in scripted.SelectMany(l => l))
                    if (dish < 0 || dish >= food.totalFoods.Length)
                        Error(file, place, $"the scripted order of level {game} names dish {dish}, which the restaurant lacks");
                    else if (DishFrom(food, dish, kitchen) is int from && from > game)
                        Error(file, place, $"the scripted order of level {game} names dish {dish}, which cannot be made before level {from + 1}");
            if (customers)
            {
                // Asks for enough copies of every scripted dish. Orders [0] and [0, 2] need dish 0
                // twice and dish 2 once; a dish spread over several pool entries has its counts
                // added up.
                if (scripted != null && !scripted.SelectMany(l => l).GroupBy(d => d).All(g => dishes.Where(x => x?.foodIndex == g.Key).Sum(x => x.count) >= g.Count()))
                    Error(file, $"{place}.dishes", $"the pool must hold the scripted orders of level {game}");
                int scriptedCustomers = scripted?.Length ?? 0;
                int scriptedDishes = scripted?.Sum(l => l.Length) ?? 0;
                // Scripted customers take all the dishes of their orders, and every other customer
                // takes at least one. With 10 customers, of whom 2 have scripted orders holding 3
                // dishes together, the least is 10 - 2 + 3 = 11.
                int lower = part.customerCount - scriptedCustomers + scriptedDishes;
                // The most that the orders can hold, less one entry for each pack that may appear
                // at this level. With three entries per customer, 10 customers and both packs,
                // that is 3 * 10 - 2 = 28.
                int upper = ScriptedOrders.MaxOrderEntries * part.customerCount - ScriptedOrders.PackRoom(game);
                if (pool < lower)
                    Error(file, $"{place}.dishes", $"{pool} dishes for {part.customerCount} customers; each customer needs one (at least {lower})");
                else if (pool > upper)
                    Error(file, $"{place}.dishes", $"{pool} dishes for {part.customerCount} customers; at most {upper} fit three orders each with room for the packs");
            }
            else if (scripted != null || (partIndex == 0 && ScriptedOrders.TutorialLevels.Contains(game)))
                Error(file, place, $"level {game} opens with a tutorial customer, so its part 0 must be a customer level");
        }

        /// <summary>
        /// Why the kitchen layout cannot build a pooled dish, or null when it can: an ingredient nothing brings into
        /// play, or no plate, box, mixer, drink or icon that takes all its ingredients.
        /// </summary>
        private static string? Unbuildable(FoodConfig food, int dish, KitchenFacts kitchen)
        {
            // The caller has already checked that the index is in range and that the facts come
            // from a real layout. CanBuild gives the verdict; everything after it serves to
            // explain a refusal.
            var ingredients = food.totalFoods[dish].extendFoods?.Where(i => i != null).ToList() ?? new List<ExtendFood>();
            var ids = ingredients.Select(i => i.id).ToHashSet();
            if (kitchen.CanBuild(ids)) return null;
            // Looks for unsupplied ingredients first, so the last message means that all
            // ingredients reach the kitchen but cannot be put together there.
            var missing = ingredients.Where(i => !kitchen.Supplied.Contains(i.id)).Select(i => $"{i.foodName} (ingredient {i.id})").ToList();
            if (missing.Count > 0) return $"no source, machine or maker of the layout brings {string.Join(", ", missing)}";
            return "no plate, box or mixer of the layout takes all its ingredients from a base among them, and no drink or ready-dish icon serves it";
        }

        /// <summary>The game level (from 0) from which a dish can be made, or null when its ingredients are unknown.</summary>
        private static int? DishFrom(FoodConfig food, int dish, KitchenFacts? kitchen)
        {
            // A dish waits for its latest ingredient. Unlock levels 1 and 5 become 0 and 4, so the
            // dish can be made from game level 4, which messages show as level 5.
            int from = 0;
            foreach (var ingredient in food.totalFoods[dish].extendFoods ?? new List<ExtendFood>())
            {
                // Null means unknown, and callers then give no message about the level. Foods
                // reports both causes, a foreign ingredient and a missing upgrade table, at their
                // own place.
                if (ingredient == null || !food.foods.Contains(ingredient) || ingredient.upgradeInfo.Length == 0) return null;
                from = Math.Max(from, ingredient.upgradeInfo[0].unlockLevel.levelIndex - 1);
            }
            return from;
        }

        /// <summary>
        /// Checks the ingredients first, then the dishes made of them. Whether a dish can be built
        /// depends on the other dishes of the restaurant, so that part works on the whole list of
        /// ingredient sets.
        /// </summary>
        private void Foods(int r, FoodConfig food, int first, int last, KitchenFacts? kitchen)
        {
            string file = FoodFile(r);
            if (food.foods.Length == 0) Error(file, "foods", "no ingredient");
            var ids = new HashSet<int>();
            var names = new HashSet<string>();
            for (int i = 0; i < food.foods.Length; i++)
            {
                var f = food.foods[i];
                string place = $"foods[{i}]";
                if (f == null) { Error(file, place, "missing"); continue; }
                if (!ids.Add(f.id)) Error(file, $"{place}.id", $"id {f.id} is used twice");
                if (string.IsNullOrWhiteSpace(f.foodName)) Error(file, $"{place}.foodName", "empty");
                else if (!names.Add(f.foodName)) Error(file, $"{place}.foodName", $"\"{f.foodName}\" is used twice; the kitchen finds ingredients by name");
                var steps = f.upgradeInfo ?? Array.Empty<FoodUpgrade>();
                // Leaves the ingredient here, so the loop below can index all the steps without a
                // length test.
                if (steps.Length != Steps) { Error(file, $"{place}.upgradeInfo", $"{steps.Length} steps; every ingredient has {Steps}"); continue; }
                for (int s = 0; s < Steps; s++)
                {
                    if (steps[s] == null) { Error(file, $"{place}.upgradeInfo[{s}]", "missing"); continue; }
                    Sprite(file, $"{place}.upgradeInfo[{s}].icon", steps[s].icon);
                    if (steps[s].rewardCoins < 1) Error(file, $"{place}.upgradeInfo[{s}].rewardCoins", $"is {steps[s].rewardCoins}; at least 1");
                    // Step 0 is exempt because it is the state the ingredient starts in, not an
                    // upgrade.
                    if (s > 0 && steps[s].costCoins < 1) Error(file, $"{place}.upgradeInfo[{s}].costCoins", $"is {steps[s].costCoins}; an upgrade costs coins");
                    // Equal rewards pass: 5, 5, 7 is accepted, while 5, 4, 7 is reported at step
                    // 1.
                    if (s > 0 && steps[s - 1] != null && steps[s].rewardCoins < steps[s - 1].rewardCoins)
                        Error(file, $"{place}.upgradeInfo[{s}].rewardCoins", "an upgrade must not lower the coins a dish earns");
                }
                // A missing unlock level is passed on as 0. The lowest value accepted is first +
                // 1, so 0 falls outside and is reported.
                if (steps[0] != null) UnlockInRange(file, $"{place}.upgradeInfo[0].unlockLevel.levelIndex", steps[0].unlockLevel?.levelIndex ?? 0, first, last);
            }

            if (food.totalFoods.Length == 0) Error(file, "totalFoods", "no dish");
            // Maps the ingredients of a dish, written as a key, to the first dish that has them.
            var sets = new Dictionary<string, int>();
            // Built for all dishes before the loop, since Reachable may look at dishes further
            // down the list. A null dish gets an empty set, which keeps the positions equal to
            // those in totalFoods.
            var dishSets = food.totalFoods.Select(d => d?.extendFoods?.Where(x => x != null).Select(x => x.id).ToHashSet() ?? new HashSet<int>()).ToList();
            for (int d = 0; d < food.totalFoods.Length; d++)
            {
                var dish = food.totalFoods[d];
                string place = $"totalFoods[{d}]";
                if (dish == null) { Error(file, place, "missing"); continue; }
                var list = dish.extendFoods ?? new List<ExtendFood>();
                if (list.Count == 0) { Error(file, $"{place}.extendFoods", "no ingredient"); continue; }
                foreach (var ingredient in list)
                    if (ingredient == null || !food.foods.Contains(ingredient))
                        Error(file, $"{place}.extendFoods", $"ingredient id {ingredient?.id} is not among the restaurant's ingredients");
                // The set drops repeated ids, so it is shorter than the list exactly when an id
                // repeats.
                if (dishSets[d].Count != list.Count) Error(file, $"{place}.extendFoods", "an ingredient appears twice; a plate never holds one twice");
                // Sorting makes the key independent of the listed order: ingredients 3, 1 and 1, 3
                // both give "1,3".
                string key = string.Join(",", dishSets[d].Order());
                if (sets.TryGetValue(key, out int earlier))
                    Error(file, place, $"the same ingredients as totalFoods[{earlier}]; orders could not tell them apart");
                else sets[key] = d;
                if (!Reachable(dishSets[d], dishSets, kitchen))
                    Error(file, place, $"\"{dish.foodName}\" cannot be built one ingredient at a time: list the combination on the way as a dish"
                        + (kitchen != null ? " or start it from a plate's or a mixer's base" : ""));
                // Concerns the dishes that cannot start on a plate: all their ingredients end up
                // in that one mixer, so two of its main ingredients would make the dish
                // impossible.
                if (kitchen != null && MixedOnly(dishSets[d], kitchen) is { } mixer && dishSets[d].Count(mixer.Mains.Contains) > 1)
                    Error(file, place, $"\"{dish.foodName}\" holds {dishSets[d].Count(mixer.Mains.Contains)} main ingredients of the mixer with base {mixer.Base}; a mix takes one");
            }
        }

        /// <summary>
        /// A plate or mixer takes an ingredient only when the result is a listed dish, so a dish of several ingredients
        /// needs a listed dish one ingredient smaller on the way. Two ingredients are one step from the start; with the
        /// layout facts known, that start must be a plate's or a mixer's base.
        /// </summary>
        private static bool Reachable(HashSet<int> dish, List<HashSet<int>> all, KitchenFacts? kitchen)
        {
            // Works backwards by taking one ingredient away at a time, so the recursion ends at
            // two ingredients or fewer. With {0, 1} listed and 0 a base, {0, 1, 3} is reachable:
            // without 3 it is the listed {0, 1}, which holds a base.
            if (dish.Count <= 1) return true;
            if (dish.Count == 2) return kitchen == null || dish.Any(kitchen.Bases.Contains);
            foreach (int ingredient in dish)
            {
                var smaller = dish.Where(i => i != ingredient).ToHashSet();
                // The smaller dish must be both listed and reachable itself; a listed combination
                // that nothing leads to is no way to the larger one.
                if (all.Any(s => s.SetEquals(smaller)) && Reachable(smaller, all, kitchen)) return true;
            }
            return false;
        }

        /// <summary>The mixer a dish can only be made in: it holds that mixer's base and no plate's base; null otherwise.</summary>
        private static (int Base, IReadOnlySet<int> Mains)? MixedOnly(HashSet<int> dish, KitchenFacts kitchen)
        {
            // Used to leave the mixers' own bases out of Bases. If the dish holds one of the bases
            // that remain, it can start on a plate, so no mixer is forced on it.
            var mixerBases = kitchen.Mixers.Select(x => x.Base).ToHashSet();
            if (dish.Any(i => kitchen.Bases.Contains(i) && !mixerBases.Contains(i))) return null;
            // If the dish holds the bases of several mixers, the first in the list is returned.
            foreach (var mixer in kitchen.Mixers)
                if (dish.Contains(mixer.Base)) return mixer;
            return null;
        }

        /// <summary>
        /// Shared by ingredients and machines. The bounds are game indices from 0 and the unlock
        /// level counts from 1, so a restaurant with first 0 and last 14 accepts 1 to 15.
        /// </summary>
        private void UnlockInRange(string file, string place, int unlock, int first, int last)
        {
            if (unlock < first + 1 || unlock > last + 1)
                Error(file, place, $"is {unlock}; the restaurant's levels are numbered {first + 1} to {last + 1}");
        }

        /// <summary>
        /// Follows the pattern of Foods: unique ids and names, the fixed number of steps, then
        /// rules between neighbouring steps.
        /// </summary>
        private void Mechines(int r, MechineConfig mechine, int first, int last)
        {
            string file = MechineFile(r);
            if (mechine.mechines.Length == 0) Error(file, "mechines", "no machine");
            var ids = new HashSet<int>();
            var names = new HashSet<string>();
            for (int i = 0; i < mechine.mechines.Length; i++)
            {
                var m = mechine.mechines[i];
                string place = $"mechines[{i}]";
                if (m == null) { Error(file, place, "missing"); continue; }
                if (!ids.Add(m.id)) Error(file, $"{place}.id", $"id {m.id} is used twice");
                if (string.IsNullOrWhiteSpace(m.mechineName)) Error(file, $"{place}.mechineName", "empty");
                else if (!names.Add(m.mechineName)) Error(file, $"{place}.mechineName", $"\"{m.mechineName}\" is used twice");
                var steps = m.levelUpInfo ?? Array.Empty<MechineLevelUp>();
                if (steps.Length != Steps) { Error(file, $"{place}.levelUpInfo", $"{steps.Length} steps; every machine has {Steps}"); continue; }
                for (int s = 0; s < Steps; s++)
                {
                    Sprite(file, $"{place}.levelUpInfo[{s}].icon", steps[s].icon);
                    if (steps[s].count < 1) Error(file, $"{place}.levelUpInfo[{s}].count", $"is {steps[s].count}; at least one unit must be usable");
                    // Zero is accepted, so a machine may work without a waiting time.
                    if (steps[s].seconds < 0) Error(file, $"{place}.levelUpInfo[{s}].seconds", "negative");
                    if (s > 0 && steps[s].costCoins < 1) Error(file, $"{place}.levelUpInfo[{s}].costCoins", $"is {steps[s].costCoins}; an upgrade costs coins");
                    // Along the steps, units may stay equal or grow and seconds may stay equal or
                    // fall: counts 1, 2, 2 with seconds 8, 6, 6 pass.
                    if (s > 0 && steps[s].count < steps[s - 1].count) Error(file, $"{place}.levelUpInfo[{s}].count", "an upgrade must not close units");
                    if (s > 0 && steps[s].seconds > steps[s - 1].seconds) Error(file, $"{place}.levelUpInfo[{s}].seconds", "an upgrade must not slow the machine");
                }
                UnlockInRange(file, $"{place}.levelUpInfo[0].unlockLevel.levelIndex", steps[0].unlockLevel?.levelIndex ?? 0, first, last);
            }
        }

        /// <summary>An ingredient made by a machine can be offered only once that machine has opened.</summary>
        private void PreparedInTime(int r, FoodConfig food, MechineConfig mechine, KitchenFacts kitchen)
        {
            for (int i = 0; i < food.foods.Length; i++)
            {
                var f = food.foods[i];
                // Ingredients that no machine prepares have no entry in PreparedBy and need no
                // check; those without a first step have no unlock level to compare.
                if (f == null || f.upgradeInfo.Length == 0 || f.upgradeInfo[0] == null || !kitchen.PreparedBy.TryGetValue(f.id, out int id)) continue;
                var m = mechine.mechines.FirstOrDefault(x => x?.id == id);
                string place = $"foods[{i}].upgradeInfo[0].unlockLevel.levelIndex";
                // Opening at the same level is fine: a machine at level 4 suits an ingredient at
                // level 4, but one at level 6 does not. If either unlock level is missing, the
                // comparison is false and this check stays silent; UnlockInRange reports the
                // missing value.
                if (m == null || m.levelUpInfo.Length == 0)
                    Error(FoodFile(r), $"foods[{i}]", $"\"{f.foodName}\" is prepared by machine {id}, which the restaurant lacks");
                else if (m.levelUpInfo[0].unlockLevel?.levelIndex > f.upgradeInfo[0].unlockLevel?.levelIndex)
                    Error(FoodFile(r), place, $"is {f.upgradeInfo[0].unlockLevel?.levelIndex}; the machine preparing it ({m.mechineName}) opens only at level {m.levelUpInfo[0].unlockLevel.levelIndex}");
            }
        }

        /// <summary>
        /// A maker's ingredient must reach the customers its way: ready-dish icons go straight to them, so their dish is
        /// the ingredient alone and no plate ever holds it; temporary sources go onto plates, so some dish puts the
        /// ingredient with a plate's base (or it is a base itself).
        /// </summary>
        private void MadeByMakers(int r, FoodConfig food, KitchenFacts kitchen)
        {
            // Ingredient ids of each dish, in the order of totalFoods, so that a position found
            // here can be used to name the dish.
            var sets = food.totalFoods.Select(d => d?.extendFoods?.Where(x => x != null).Select(x => x.id).ToHashSet() ?? new HashSet<int>()).ToList();
            for (int i = 0; i < food.foods.Length; i++)
            {
                var f = food.foods[i];
                if (f == null || !kitchen.MadeAs.TryGetValue(f.id, out var made)) continue;
                // Two separate demands: some dish must be this ingredient alone, and no larger
                // dish may hold it. For ingredient 7, a dish {7} is needed and {0, 7} is reported,
                // under the place of that dish and not of the ingredient.
                if (made == MakerKinds.Icons)
                {
                    if (!sets.Any(s => s.Count == 1 && s.Contains(f.id)))
                        Error(FoodFile(r), $"foods[{i}]", $"\"{f.foodName}\" is made as ready-dish icons, but no dish is it alone");
                    for (int d = 0; d < sets.Count; d++)
                        if (sets[d].Count > 1 && sets[d].Contains(f.id))
                            Error(FoodFile(r), $"totalFoods[{d}]", $"\"{food.totalFoods[d].foodName}\" holds {f.foodName}, which its maker serves as a ready-dish icon, never on a plate");
                }
                else if (made == MakerKinds.Sources && !sets.Any(s => s.Contains(f.id) && s.Overlaps(kitchen.Bases)))
                    Error(FoodFile(r), $"foods[{i}]", $"\"{f.foodName}\" is made as temporary sources, but no dish puts it on a plate");
            }
        }

        /// <summary>
        /// A restaurant needs one reward more than it has key boxes, the extra one being for the
        /// final box: with one key box these are Reward0 and Reward1. The rewards that exist are
        /// checked even if their number is wrong.
        /// </summary>
        private void BoxRewards(int r, int boxes)
        {
            var rewards = r < set.BoxRewards.Count ? set.BoxRewards[r] : new List<LevelBoxRewardConfig>();
            string bundle = DesignerDataCatalog.LevelBoxRewardBundle(r);
            if (rewards.Count != boxes + 1)
                Error(bundle, "", $"{rewards.Count} box rewards; the restaurant's {boxes} key boxes and its final box need Reward0 to Reward{boxes}");
            for (int b = 0; b < rewards.Count; b++)
                RewardList(ContentSet.AssetPath(bundle, DesignerDataCatalog.LevelBoxRewardAsset(b)), "rewards", rewards[b].rewards);
        }

        /// <summary>
        /// Shared by box rewards, key packs, tasks and products; the file and place from the caller
        /// tell them apart in messages.
        /// </summary>
        private void RewardList(string file, string place, AccountReward[]? rewards)
        {
            if (rewards == null || rewards.Length == 0) { Error(file, place, "no reward"); return; }
            var kinds = new HashSet<RewardType>();
            for (int i = 0; i < rewards.Length; i++)
            {
                if (rewards[i] == null) { Error(file, $"{place}[{i}]", "missing"); continue; }
                // An enum field can hold a number that has no name, so the value is tested and
                // then printed as a plain number.
                if (!Enum.IsDefined(rewards[i].type)) Error(file, $"{place}[{i}].type", $"{(int)rewards[i].type} is no reward kind");
                if (rewards[i].num < 1) Error(file, $"{place}[{i}].num", $"is {rewards[i].num}; at least 1");
                // A bundle holds one amount per kind; a second line of the same kind would be merged or lost.
                if (!kinds.Add(rewards[i].type)) Error(file, $"{place}[{i}].type", $"{rewards[i].type} appears twice");
            }
        }

        /// <summary>
        /// Guards ids, positions and levels that the tutorials have fixed. The first block goes by
        /// the restaurant's number, the other two by the game levels it covers, so those two follow
        /// the levels if the restaurants before them change in size.
        /// </summary>
        private void Tutorials(int r, MapConfig map, FoodConfig? food, MechineConfig? mechine, int first, int last)
        {
            string mapFile = MapFile(r);
            if (r == 0)
            {
                // The restaurant window's tutorials: 9 main levels, a box at 9 keys with 6 levels, the final box at 15.
                if (map.configs.Length != 9) Error(mapFile, "configs", $"{map.configs.Length} main levels; the first restaurant's tutorials need 9");
                if (map.boxes.Length != 1 || map.boxes[0].configs?.Length != 6 || map.boxes[0].totalKeyCount != 9)
                    Error(mapFile, "boxes", "the first restaurant needs one key box at 9 keys holding 6 levels");
                if (map.totalKeyCount != 15) Error(mapFile, "totalKeyCount", $"is {map.totalKeyCount}; the first restaurant's final box opens at 15 keys");
                // Index 6 is level 7 as the messages count it. The pattern lets the inner checks
                // run only with three parts, none of them null, since they read the second one
                // directly.
                if (map.configs.Length > 6 && map.configs[6]?.levelParts is { Length: 3 } parts6 && parts6.All(p => p != null))
                {
                    if (!parts6[1].reward.hasKey) Error(mapFile, "configs[6].levelParts[1].reward.hasKey", "the replay tutorial needs the key of level 7 on its second part");
                    if (parts6[1].customerCount > 0) Error(mapFile, "configs[6].levelParts[1]", "the time-limit tip needs a timed part here");
                }
                if (mechine != null)
                {
                    // A missing machine gives a null name, which also differs from the wanted one,
                    // so one message covers both a wrong name and an absent machine.
                    foreach (var (id, name) in new[] { (0, "Frying Pan"), (1, "Breakfast Plate") })
                        if (mechine.mechines.FirstOrDefault(m => m?.id == id)?.mechineName != name)
                            Error(MechineFile(r), "mechines", $"machine {id} must be named \"{name}\" (the upgrade tutorial looks for it)");
                    if (mechine.mechines.All(m => m?.id != 2))
                        Error(MechineFile(r), "mechines", "the first tutorials serve the drink of machine 2, which is missing");
                    // Finds the position by id, because a machine's id need not be its place in
                    // the array. With no such machine the result is -1 and the count check is
                    // skipped; the name check has reported it by then.
                    int plate = Array.FindIndex(mechine.mechines, m => m?.id == 1);
                    if (plate >= 0 && mechine.mechines[plate].levelUpInfo is { Length: > 0 } steps && steps[0].count < 2)
                        Error(MechineFile(r), $"mechines[{plate}].levelUpInfo[0].count", $"is {steps[0].count}; the combo tutorial fills two plates at once");
                }
                if (food != null)
                {
                    // Pairs of ingredient id and the level, counted from 1, at which it must
                    // unlock.
                    RequireFoods(r, food, new[] { (0, 1), (1, 1), (3, 3), (4, 5), (5, 8) });
                    RequireDish(r, food, 1, d => d.Count == 1, "a drink of one ingredient");
                    // Dishes 0 and 2 share this rule, yet they cannot be the same dish, because
                    // Foods reports two dishes with equal ingredients.
                    RequireDish(r, food, 0, d => d.IsSubsetOf([0, 1]), "built from ingredients 0 and 1 only");
                    RequireDish(r, food, 2, d => d.IsSubsetOf([0, 1]), "built from ingredients 0 and 1 only");
                    for (int k = 3; k <= 5; k++)
                    {
                        // A for loop has a single k that its lambdas would share; the copy gives
                        // each rule a number of its own.
                        int ingredient = k;
                        RequireDish(r, food, k, d => d.Contains(ingredient), $"holding ingredient {ingredient}");
                    }
                    // Compares the ids as sets, so the same ingredients in another order still
                    // count as equal. If dish 3 is null the result is null, which is not true, and
                    // no message is added here.
                    if (food.totalFoods.Length > 3 && food.totalFoods.Length > 2
                        && food.totalFoods[3]?.extendFoods?.Select(e => e?.id).ToHashSet().SetEquals(food.totalFoods[2]?.extendFoods?.Select(e => e?.id) ?? []) == true)
                        Error(FoodFile(r), "totalFoods[3]", "the toss tutorial needs dish 3 to differ from dish 2");
                }
            }
            // A restaurant starting at index 15 counts its levels from 16, which is why ingredient
            // 0 must unlock there. Ingredient 1 is not listed, so its level is left free here.
            if (first == 15 && food != null)
            {
                // The restaurant opening at game level 15: new ingredients at the levels its tutorials name.
                RequireFoods(r, food, new[] { (0, 16), (2, 18), (3, 24), (4, 27), (5, 31), (6, 37) });
                if (mechine != null && mechine.mechines.All(m => m?.id != 2))
                    Error(MechineFile(r), "mechines", "the first-dish tutorial highlights machine 2, which is missing");
            }
            // Picks the restaurant whose range contains game index 171, wherever that level lies
            // within it.
            if (first <= 171 && 171 <= last)
            {
                if (mechine != null)
                    foreach (int id in new[] { 0, 1 })
                        if (mechine.mechines.All(m => m?.id != id))
                            Error(MechineFile(r), "mechines", $"the ice-cream tutorial needs machine {id}");
                if (food != null)
                    foreach (int id in new[] { 0, 1 })
                        if (food.foods.All(f => f?.id != id))
                            Error(FoodFile(r), "foods", $"the ice-cream tutorial needs ingredient {id}");
            }
        }

        /// <summary>
        /// An ingredient without any upgrade step is passed over, as Foods reports that itself. A
        /// first step without an unlock level differs from the wanted number and is reported.
        /// </summary>
        private void RequireFoods(int r, FoodConfig food, (int id, int unlock)[] wanted)
        {
            foreach (var (id, unlock) in wanted)
            {
                var f = food.foods.FirstOrDefault(x => x?.id == id);
                if (f == null) Error(FoodFile(r), "foods", $"the tutorials need ingredient {id}");
                else if (f.upgradeInfo.Length > 0 && f.upgradeInfo[0]?.unlockLevel?.levelIndex != unlock)
                    Error(FoodFile(r), $"foods[{Array.IndexOf(food.foods, f)}].upgradeInfo[0].unlockLevel.levelIndex",
                        $"is {f.upgradeInfo[0]?.unlockLevel?.levelIndex}; the tutorials introduce ingredient {id} at level {unlock}");
            }
        }

        private void RequireDish(int r, FoodConfig food, int index, Func<HashSet<int>, bool> rule, string what)
        {
            var dish = index < food.totalFoods.Length ? food.totalFoods[index] : null;
            var ids = dish?.extendFoods?.Where(e => e != null).Select(e => e.id).ToHashSet();
            // The test for an empty set is needed: an empty set is a subset of every set, so a
            // dish without ingredients would pass the "ingredients 0 and 1 only" rule.
            if (ids == null || ids.Count == 0 || !rule(ids))
                Error(FoodFile(r), $"totalFoods[{index}]", $"the tutorials need dish {index} {what}");
        }

        /// <summary>
        /// Checks the entries one by one and then their sum. A set without key packs is skipped.
        /// </summary>
        private void KeyPack()
        {
            string file = ContentSet.AssetPath(DesignerDataCatalog.DailyRewardBundle, DesignerDataCatalog.KeyPackAsset);
            if (set.KeyPack == null) return;
            if (set.KeyPack.items.Length == 0) Error(file, "items", "no key pack");
            for (int i = 0; i < set.KeyPack.items.Length; i++)
            {
                var item = set.KeyPack.items[i];
                if (item == null) { Error(file, $"items[{i}]", "missing"); continue; }
                if (item.targetKeys < 1) Error(file, $"items[{i}].targetKeys", $"is {item.targetKeys}; at least 1");
                Sprite(file, $"items[{i}].icon", item.icon);
                RewardList(file, $"items[{i}].rewards", item.rewards);
            }
            // The targets are added up, not compared singly: packs asking for 3, 5 and 7 keys need
            // 15 keys in the game.
            if (set.KeyPack.items.Where(i => i != null).Sum(i => i.targetKeys) > MaxKeyCount)
                Error(file, "items", $"the key packs ask for more than the game's {MaxKeyCount} keys");
        }

        private void Tasks()
        {
            string file = ContentSet.AssetPath(DesignerDataCatalog.DailyRewardBundle, DesignerDataCatalog.TaskAsset);
            if (set.Tasks == null) return;
            // Applies the rules common to the three kinds of task; extra adds what one kind alone
            // needs and receives the task with its place, after the common checks. A null task is
            // skipped before that, so extra can read it freely.
            void Kind<T>(string field, T[] tasks, Action<T, string>? extra = null) where T : TaskBase
            {
                // A refresh draws another task of the same kind, so each kind needs two.
                if (tasks.Length < 2) Error(file, field, $"{tasks.Length} tasks; a refresh needs at least 2");
                for (int i = 0; i < tasks.Length; i++)
                {
                    var task = tasks[i];
                    string place = $"{field}[{i}]";
                    if (task == null) { Error(file, place, "missing"); continue; }
                    if (string.IsNullOrWhiteSpace(task.introStr)) Error(file, $"{place}.introStr", "empty");
                    if (task.target < 1) Error(file, $"{place}.target", $"is {task.target}; at least 1");
                    Sprite(file, $"{place}.taskIcon", task.taskIcon);
                    RewardList(file, $"{place}.rewards", task.rewards);
                    extra?.Invoke(task, place);
                }
            }
            Kind("eventTasks", set.Tasks.eventTasks, (t, p) => { if (!Enum.IsDefined(t.type)) Error(file, $"{p}.type", "unknown task type"); });
            Kind("boostTasks", set.Tasks.boostTasks, (t, p) => { if (!Enum.IsDefined(t.type)) Error(file, $"{p}.type", "unknown boost"); });
            Kind("resTasks", set.Tasks.resTasks, (t, p) =>
            {
                if (t.resIndex < 0 || t.resIndex >= RestaurantCount) Error(file, $"{p}.resIndex", $"is {t.resIndex}; restaurants are 0 to {RestaurantCount - 1}");
            });
            // Kind counts the tasks over all restaurants, so two tasks for later restaurants would
            // satisfy it; those of restaurant 0 are therefore counted separately.
            if (set.Tasks.resTasks.Count(t => t?.resIndex == 0) < 2)
                Error(file, "resTasks", "the first restaurant needs two tasks, so a new player's refresh finds another");
        }

        /// <summary>
        /// A product's id is its position plus 1, so the order of the rows matters: moving a row
        /// makes its id wrong.
        /// </summary>
        private void Products()
        {
            string file = ContentSet.ResourcePath(DesignerDataCatalog.PurchaseResource);
            if (set.Purchase == null) return;
            var products = set.Purchase.products;
            if (products.Length != OfferCatalogue.ProductCount)
                Error(file, "products", $"{products.Length} products; the offers sell \"1\" to \"{OfferCatalogue.ProductCount}\"");
            for (int k = 1; k <= products.Length; k++)
            {
                var p = products[k - 1];
                string place = $"products[{k - 1}]";
                if (p == null) { Error(file, place, "missing"); continue; }
                // Formatted without regard to the machine's culture, because the id is compared as
                // text and used as a key into the offers.
                string id = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (p.productId != id) Error(file, $"{place}.productId", $"is \"{p.productId}\"; row {k - 1} is product \"{id}\"");
                if (string.IsNullOrWhiteSpace(p.productName)) Error(file, $"{place}.productName", "empty");
                if (string.IsNullOrWhiteSpace(p.productCategory)) Error(file, $"{place}.productCategory", "empty");
                if (p.price < 1) Error(file, $"{place}.price", $"is {p.price}; a product costs something");
                // Products without an entry in ShownPrices have no price on the screens to match
                // and are held to the minimum alone.
                if (OfferCatalogue.ShownPrices.TryGetValue(k, out int shown) && p.price != shown)
                    Error(file, $"{place}.price", $"is {p.price}; the screens show ¥{shown} for product \"{id}\"");
                RewardList(file, $"{place}.rewards", p.rewards);
                // Offers whose grants are not fixed have no list to compare with, and a row beyond
                // the catalogue has no offer; both are left out here.
                if (Galley.Game.OfferCatalogue.Rows.TryGetValue(id, out var row) && Galley.Game.OfferCatalogue.HasFixedGrants(row)
                    && p.rewards != null)
                {
                    var grants = row.Grants;
                    // The order counts as well: the same two rewards swapped are reported. The
                    // lengths are compared first because Zip stops at the shorter list and would
                    // overlook an extra reward at the end.
                    bool same = p.rewards.Length == grants.Length
                        && p.rewards.Zip(grants).All(x => x.First != null && x.First.type == x.Second.type && x.First.num == x.Second.num);
                    if (!same)
                        Error(file, $"{place}.rewards", $"[{Describe(p.rewards)}]; the offer grants [{Describe(grants)}], and a restored order must grant the same");
                }
            }
        }

        /// <summary>
        /// Writes a null entry as "null", since RewardList reports such an entry but does not keep
        /// it from getting here.
        /// </summary>
        private static string Describe(AccountReward[] rewards) => string.Join(", ", rewards.Select(r => r == null ? "null" : $"{r.type} {r.num}"));

        private void Sprites()
        {
            if (options.Sprites == null) return;
            // Sorted so that the messages come in the same order on every run, which a hash set
            // does not promise. They go straight into Messages because _spriteUser already holds
            // file and place joined together.
            foreach (string name in _usedSprites.Order(StringComparer.Ordinal))
                if (!options.Sprites.Contains(name))
                    Messages.Add($"{_spriteUser[name]}: sprite \"{name}\" has no picture in {ContentSet.AndroidFolder}/{SpriteBundle}/");
        }
    }

    /// <summary>The bundle holding the imported pictures the designer data names.</summary>
    public const string SpriteBundle = "common";
}
