using Galley.Engine.Assets;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The content rules a kitchen layout must keep, checked when it loads so that a broken layout fails with the
/// file and the place named instead of failing at the first tap: units carry what they need, whole-group taps
/// are drink groups, plate bases are one ingredient, mixers can show and hand on what they mix, makers' boxes, icons
/// and sources can be shown and served, and the groups the
/// level tutorials address are there.
/// </summary>
public static class KitchenLayoutCheck
{
    /// <summary>Machine ids of the groups each restaurant's tutorials address.</summary>
    static readonly Dictionary<int, int[]> TutorialGroups = new() { [0] = [0, 1, 2], [1] = [2], [5] = [0, 1] };

    /// <summary>The plate group's place among the first restaurant's groups (tree order), which its toss tutorial fills.</summary>
    public const int FirstPlateGroupPosition = 2;

    /// <summary>Plates the first restaurant's plate group needs, so that its third plate from the end is not the last.</summary>
    public const int FirstPlateCount = 4;

    /// <summary>Machine levels a plate maker's box has a picture for.</summary>
    public const int MakerLevels = 3;

    /// <summary>
    /// Throws a <see cref="TemplateException"/> naming <paramref name="file"/> and the node at the first broken rule.
    /// The ingredients and dishes are the restaurant's unless <paramref name="foods"/> gives the level's own.
    /// </summary>
    public static void Check(GameObject root, int restaurant, string file, FoodConfig? foods = null)
    {
        void Fail(GameObject at, string? field, string problem) => throw new TemplateException(file, PathOf(at, root), field, problem);
        foods ??= KitchenTemplateData.Source.Value(restaurant).Foods;

        var table = root.GetComponent<TableMgr>();
        if (table == null) Fail(root, null, "the layout's root has no TableMgr");
        var groups = root.GetComponentsInChildren<MechineMgr>(true);
        foreach (var group in groups)
        {
            if (group._mechineInfo is null) Fail(group.gameObject, "_mechineInfo", "a machine group needs its machine");
            var machines = group.GetComponentsInChildren<MechineBase>(true);
            if (group.isPointerTotal && (group is not DrinkMechineMgr || machines.Any(m => m is not DrinkMechine)))
                Fail(group.gameObject, "isPointerTotal", "only drink groups are tapped as a whole (a burnt item could not be tossed)");
            foreach (var m in machines)
            {
                if (m is not FoodCookMachine && m._food is null) Fail(m.gameObject, "_food", "a machine needs its ingredient");
                if (m is DrinkMechine && m.GetComponent<DrinkElementBase>() == null) Fail(m.gameObject, null, "a drink machine needs a drink skin");
            }
            if (group is PlateMechineMgr plates)
            {
                if (plates.baseFood is not { extendFoods.Count: 1 }) Fail(group.gameObject, "baseFood", "a plate group's base is exactly one ingredient");
                foreach (var plate in plates.GetComponentsInChildren<PlateMechine>(true))
                    if (plate.GetComponent<PlateDropCheck>() == null) Fail(plate.gameObject, null, "a plate needs a PlateDropCheck");
            }
        }
        foreach (var mixer in root.GetComponentsInChildren<FoodMixMachine>(true)) CheckMixer(mixer, foods, Fail);
        foreach (var skin in root.GetComponentsInChildren<CookElementBase>(true)) CheckCookSkin(skin, Fail);
        CheckViewSkins(root, Fail);
        var makers = root.GetComponentsInChildren<PlateMaker>(true);
        foreach (var maker in makers) CheckPlateMaker(maker, foods, Fail);
        var boxed = makers.SelectMany(m => m.boxes).ToHashSet();
        foreach (var plate in root.GetComponentsInChildren<PlateMechine>(true))
            if (plate.GetComponentInParent<PlateMechineMgr>() == null && !boxed.Contains(plate))
                Fail(plate.gameObject, null, "a plate must sit in a plate group or be a plate maker's box");
        foreach (var maker in root.GetComponentsInChildren<SelectionMaker>(true)) CheckSelectionMaker(maker, Fail);
        foreach (var source in root.GetComponentsInChildren<Selection>(true))
        {
            if (source._food is null) Fail(source.gameObject, "_food", "a source needs its ingredient");
            if (!source.isTempSelection && !table!.selections.Contains(source))
                Fail(source.gameObject, null, "a source is missing from TableMgr.selections (the hint and the tutorials would not see it)");
        }

        if (!TutorialGroups.TryGetValue(restaurant, out var needed)) return;
        foreach (var id in needed)
            if (!groups.Any(g => g._mechineInfo?.id == id)) Fail(root, null, $"the layout has no group of machine {id}, which the level tutorials use");
        if (restaurant != 0) return;
        if (root.transform.Find(TableMgr.BinName) == null) Fail(root, null, $"the layout has no bin \"{TableMgr.BinName}\", which the toss tutorial shows");
        if (groups.Length <= FirstPlateGroupPosition || groups[FirstPlateGroupPosition] is not PlateMechineMgr { Id: 1 } first)
            Fail(root, null, $"the plate group of machine 1 must be group {FirstPlateGroupPosition} in tree order (the toss tutorial fills it)");
        else if (first.GetComponentsInChildren<PlateMechine>(true).Length < FirstPlateCount)
            Fail(first.gameObject, null, $"the plate group needs at least {FirstPlateCount} plates");
        if (groups.FirstOrDefault(g => g.Id == 2) is { } drinks && !(drinks is DrinkMechineMgr && drinks.isPointerTotal))
            Fail(drinks.gameObject, "isPointerTotal", "the group of machine 2 must be a drink group tapped as a whole");
    }

    /// <summary>
    /// A mixer starts from its base, shows every ingredient its dishes add, and hands a finished dish only to what can
    /// take a whole dish: a group of whole-dish cookers or a plate group.
    /// </summary>
    static void CheckMixer(FoodMixMachine mixer, FoodConfig? foods, Action<GameObject, string?, string> fail)
    {
        var at = mixer.gameObject;
        if (mixer.baseFood is null) fail(at, "baseFood", "a mixer needs its base");
        if (!mixer.onSendFood.IsSet) fail(at, "onSendFood", "a mixer must hand its dish on to a whole-dish cooker group or a plate group");
        foreach (var receiver in mixer.onSendFood.receivers)
            if (receiver != null && !TakesWholeDishes(receiver))
                fail(at, "onSendFood", $"\"{receiver.name}\" is no whole-dish cooker group or plate group");
        if (foods is null) return;
        foreach (var id in mixer.mainFoods)
            if (!foods.foods.Any(f => f.id == id)) fail(at, "mainFoods", $"the restaurant has no ingredient {id}");
        var units = mixer.GetComponentsInChildren<FoodUnit>(true);
        foreach (var dish in foods.totalFoods)
        {
            if (dish is null || !dish.extendFoods.Contains(mixer.baseFood!)) continue;
            foreach (var ingredient in dish.extendFoods)
                if (ingredient != mixer.baseFood && !units.Any(u => u.foodId == ingredient.id))
                    fail(at, null, $"a mixer needs a FoodUnit for \"{ingredient.foodName}\" (ingredient {ingredient.id}), which its dish \"{dish.foodName}\" uses");
        }
    }

    /// <summary>A plate maker's boxes are plates with a picture per machine level; its icons serve dishes the restaurant lists.</summary>
    static void CheckPlateMaker(PlateMaker maker, FoodConfig? foods, Action<GameObject, string?, string> fail)
    {
        if (maker._mechineInfo is null) fail(maker.gameObject, "_mechineInfo", "a plate maker needs its machine");
        foreach (var box in maker.boxes)
        {
            if (box == null) { fail(maker.gameObject, "boxes", "a plate maker's box is missing"); continue; }
            if (box.GetComponent<PlateDropCheck>() == null) fail(box.gameObject, null, "a plate maker's box needs a PlateDropCheck");
            if (box.mechineLevelIcons.Length != MakerLevels || box.mechineLevelIcons.Any(i => i is null))
                fail(box.gameObject, "mechineLevelIcons", $"a plate maker's box needs a picture for each of the {MakerLevels} machine levels");
        }
        if (maker.boxes.Length > 0 && maker.baseFood is not { extendFoods.Count: 1 })
            fail(maker.gameObject, "baseFood", "a plate maker with boxes fills them with a base of exactly one ingredient");
        foreach (var icon in maker._TempFoods)
        {
            if (icon == null || icon.GetComponent<TempFood>() is not { } temp) { fail(maker.gameObject, "_TempFoods", "every ready-dish icon carries a TempFood"); continue; }
            if (temp._food is null || foods is not null && !foods.totalFoods.Any(d => d is not null && PlateMechine.CheckFoods(temp._food, d)))
                fail(icon, "_food", "a ready-dish icon serves a dish the restaurant does not list");
        }
    }

    /// <summary>A selection maker is tapped on its press button and refills temporary sources of its own subtree.</summary>
    static void CheckSelectionMaker(SelectionMaker maker, Action<GameObject, string?, string> fail)
    {
        if (maker._mechineInfo is null) fail(maker.gameObject, "_mechineInfo", "a selection maker needs its machine");
        if (maker.GetComponent<WaveButton>() == null) fail(maker.gameObject, null, "a selection maker needs a WaveButton to be tapped");
        if (maker.lockObjs.Length < maker._selections.Length) fail(maker.gameObject, "lockObjs", "a selection maker needs a lock picture per source slot");
        foreach (var source in maker._selections)
        {
            if (source == null) { fail(maker.gameObject, "_selections", "a selection maker's source is missing"); continue; }
            // A locked maker hides only its own subtree: a source elsewhere would stay out for the level.
            if (!source.transform.IsChildOf(maker.transform)) fail(source.gameObject, null, "a selection maker's source must sit under the maker");
            if (!source.isTempSelection) fail(source.gameObject, "isTempSelection", "a selection maker's source is temporary (used up when taken)");
            if (source.activeObj != null && source.activeObj != source.gameObject)
                fail(source.gameObject, "activeObj", "a selection maker's source hands over its own object, which the maker shows again");
        }
    }

    /// <summary>
    /// A cook look sits on the kind of machine it draws (a dish look on a whole-dish cooker, an ingredient look on a
    /// cook machine of one ingredient); a pan that shows a lock picture keeps it outside itself, where hiding the pan
    /// does not hide it; a look that draws its group's picture sits directly in the group.
    /// </summary>
    static void CheckCookSkin(CookElementBase skin, Action<GameObject, string?, string> fail)
    {
        var at = skin.gameObject;
        var name = skin.GetType().Name;
        var machine = at.GetComponent<CookMechine>();
        var dishLook = skin is BBQMaker or RollElement;
        if (machine == null) fail(at, null, $"{name} is a cook machine's look, but the node has no cook machine");
        else if (dishLook && machine is not FoodCookMachine) fail(at, null, $"{name} draws a whole dish and needs a FoodCookMachine");
        else if (!dishLook && machine is FoodCookMachine) fail(at, null, $"{name} draws one ingredient and cannot sit on a FoodCookMachine");
        if (skin is FryingPanSkin pan)
        {
            if (pan.lockObj == null) fail(at, "lockObj", $"{name} needs its lock picture");
            else if (pan.lockObj.transform.IsChildOf(at.transform))
                fail(at, "lockObj", $"{name}'s lock picture lies inside the pan, which hides when locked, and would hide with it");
        }
        if (skin is EscargotsMechineBase or ChuckSteakMechineBase && at.transform.parent?.gameObject.GetComponent<MechineMgr>() == null)
            fail(at, null, $"{name} draws its group's picture, so its machine must sit directly in the group");
    }

    /// <summary>
    /// A drink look that arranges or draws its group sits on a machine directly in the group; tea makers pour into
    /// the layout's table animation, so the layout holds one; a plate-maker look sits on a plate maker and a mix look
    /// on a mixer, the only units that call them.
    /// </summary>
    static void CheckViewSkins(GameObject root, Action<GameObject, string?, string> fail)
    {
        var hasTable = root.GetComponentsInChildren<AnimChecker>(true).Length > 0;
        foreach (var skin in root.GetComponentsInChildren<DrinkElementBase>(true))
        {
            var at = skin.gameObject;
            var name = skin.GetType().Name;
            if (DrawsGroup(skin) && (at.GetComponent<DrinkMechine>() == null || at.transform.parent?.gameObject.GetComponent<MechineMgr>() == null))
                fail(at, null, $"{name} arranges or draws its group, so its machine must sit directly in the group");
            if (skin is TeaMaker or TeaMaker1 && !hasTable)
                fail(at, null, $"{name} starts the table animation, but the layout has no AnimChecker");
        }
        foreach (var skin in root.GetComponentsInChildren<PlateMakeElementBase>(true))
            if (skin.gameObject.GetComponent<PlateMaker>() == null)
                fail(skin.gameObject, null, $"{skin.GetType().Name} is a plate maker's look, but the node has no PlateMaker");
        foreach (var skin in root.GetComponentsInChildren<FoodMixElementBase>(true))
            if (skin.gameObject.GetComponent<FoodMixMachine>() == null)
                fail(skin.gameObject, null, $"{skin.GetType().Name} is a mixer's look, but the node has no FoodMixMachine");
    }

    /// <summary>The drink looks that set their group's picture (all but one of them also place its machines).</summary>
    static bool DrawsGroup(DrinkElementBase skin) =>
        skin is MochaElement or CherryBlossomTeaElement or SorbetElement or BearElement or WineDrinker or JuiceMaker
            or WineElementBase or WineDrinkEle;

    static bool TakesWholeDishes(GameObject receiver)
    {
        if (receiver.GetComponent<PlateMechineMgr>() is { } plates)
            return plates.GetComponentsInChildren<FoodPlateMachine>(true).Length > 0;
        if (receiver.GetComponent<MechineMgr>() is not { } group || group.GetType() != typeof(MechineMgr)) return false;
        var machines = group.GetComponentsInChildren<MechineBase>(true);
        return machines.Length > 0 && machines.All(m => m is FoodCookMachine);
    }

    static string PathOf(GameObject go, GameObject root)
    {
        var parts = new List<string>();
        for (var t = go.transform; t != null; t = t.parent)
        {
            parts.Add(t.name);
            if (t == root.transform) break;
        }
        parts.Reverse();
        return string.Join("/", parts);
    }
}
