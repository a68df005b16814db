/*
 * Draws a row of three upgrade-grid cells and reports which one the player picks. The cell number,
 * 0 to 2, indexes parallel arrays of cell objects, lights, unit indexes and blink tweens. SetFood
 * stores the unit index a cell stands for, and SetLock or SetFoodOrMachine draws it; ticking the
 * cell's toggle then raises onViewFood with that stored index. Parts inside a cell are found by
 * child name.
 */
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A row of three cells of an upgrade grid: each an ingredient or a machine with its level pips, locked until its
/// level is reached; a level won by advertisement for the next level only blinks its second pip.
/// </summary>
public class FoodMechineItem : Behaviour
{
    public const int Cells = 3;
    public const int Levels = 3;
    public const string TempPip = "Image1";
    public const float BlinkSeconds = 0.5f;

    public GameObject[] items = new GameObject[Cells];
    public GameObject[] lights = new GameObject[Cells];
    public ViewFoodEvent onViewFood = new();
    public int[] foodIndexs = new int[Cells];
    /// <summary>
    /// The running blink of each cell, or null when it has none; Blink replaces the entry.
    /// </summary>
    public Sequence?[] tempLevelAnims = new Sequence?[Cells];

    bool bound;

    protected override void Start() => Bind();

    /// <summary>
    /// Reached from both Start and HideAll, whichever comes first; the flag keeps a toggle from
    /// getting a second listener, which would raise onViewFood twice per tick.
    /// </summary>
    void Bind()
    {
        if (bound) return;
        bound = true;
        for (var k = 0; k < Cells; k++)
        {
            // The listener needs its own copy: the loop variable is shared and would be 3, past
            // the arrays, by the time a toggle changes.
            var cell = k;
            items[k].GetComponent<Toggle>()?.onValueChanged.AddListener(on =>
            {
                // The unit index is read when the toggle is ticked, so a later SetFood takes
                // effect without binding again.
                if (on) onViewFood.Invoke(foodIndexs[cell]);
            });
        }
    }

    public Toggle? ToggleOf(int index) => items[index].GetComponent<Toggle>();

    public void HideAll()
    {
        Bind();
        for (var k = 0; k < Cells; k++)
        {
            items[k].SetActive(false);
            lights[k]?.SetActive(false);
        }
    }

    public void SetFood(int index, int foodIndex) => foodIndexs[index] = foodIndex;

    /// <summary>
    /// Leaves the cell's light as it was, so a cell locked after HideAll stays unlit.
    /// </summary>
    public void SetLock(int index)
    {
        var cell = items[index].transform;
        items[index].SetActive(true);
        Child(cell, "Icon")?.SetActive(false);
        Child(cell, "Level")?.SetActive(false);
        Child(cell, "LockIcon")?.SetActive(true);
    }

    public void SetFoodOrMachine(int index, int level, Sprite? iconSp, bool isTempLevel)
    {
        var cell = items[index].transform;
        items[index].SetActive(true);
        lights[index]?.SetActive(true);
        Child(cell, "Icon")?.SetActive(true);
        if (Child(cell, "Icon")?.GetComponent<Image>() is { } icon) icon.sprite = iconSp;
        Child(cell, "Level")?.SetActive(true);
        ShowPips(cell, level);
        Blink(index, isTempLevel);
        Child(cell, "LockIcon")?.SetActive(false);
    }

    /// <summary>The cell's level-up: a hop, the new picture and pips, a squash, then <paramref name="onComplete"/>.</summary>
    public void ShowLevelUpAnim(int index, int level, Sprite? iconSp, bool hideAnim, Action? onComplete)
    {
        var cell = items[index].transform;
        // The flag is inverted here: hideAnim true stops the blink, false starts it.
        Blink(index, !hideAnim);
        if (Child(cell, "glow 1")?.GetComponent<ParticleEmitter>() is { } glow)
        {
            glow.gameObject.SetActive(true);
            glow.Restart();
            glow.Play();
        }
        var iconNode = Child(cell, "Icon");
        if (iconNode is null)
        {
            // With no icon to animate, the callback runs at once, before this method returns.
            onComplete?.Invoke();
            return;
        }
        iconNode.SetActive(true);
        var icon = iconNode.rectTransform;
        TweenRunner.Default.Sequence()
            .Append(icon.AnchorMoveYTo(18f, 0.3f))
            .Append(icon.AnchorMoveYTo(0f, 0.3f))
            .SetTarget(icon);
        // The swap at 0.25 s comes just before the hop peaks at 0.3 s. The squash starts 0.01 s
        // later and overlaps the fall, which works because one tweens position and the other size.
        // The callback comes after about 0.96 s: 0.25 + 0.01 + 0.7.
        TweenRunner.Default.DelayedCall(0.25f, () =>
        {
            if (icon.GetComponent<Image>() is { } image) image.sprite = iconSp;
            ShowPips(cell, level);
            Child(cell, "LockIcon")?.SetActive(false);
            Child(cell, "Level")?.SetActive(true);
            var runner = TweenRunner.Default;
            runner.Sequence()
                .Append(Size(icon, new Vector2(140, 182), 0.25f))
                .Append(Size(icon, new Vector2(140, 112), 0.25f))
                .Append(Size(icon, new Vector2(140, 140), 0.2f))
                .SetDelay(0.01f)
                .SetTarget(icon)
                .OnComplete(onComplete);
        }).SetTarget(this);
    }

    static TweenBase Size(RectTransform rect, Vector2 to, float seconds) =>
        TweenRunner.Default.To(() => rect.sizeDelta, v => rect.sizeDelta = v, to, seconds).SetTarget(rect);

    static void ShowPips(Transform cell, int level)
    {
        // Levels count from 0, so level 0 shows Image0 alone, level 1 adds Image1 and level 2
        // shows all three.
        for (var i = 0; i < Levels; i++) Child(cell, "Level/Image" + i)?.SetActive(level >= i);
    }

    void Blink(int index, bool on)
    {
        tempLevelAnims[index]?.Kill();
        tempLevelAnims[index] = null;
        if (Child(items[index].transform, "Level/" + TempPip)?.GetComponent<Image>() is not { } pip) return;
        // A killed fade can leave the pip half transparent, so full alpha is restored before
        // deciding whether to blink.
        pip.color = pip.color.WithAlpha(1f);
        if (!on) return;
        // Loops without end, one second per cycle, until Blink is called again for this cell.
        tempLevelAnims[index] = (Sequence)TweenRunner.Default.Sequence()
            .Append(pip.FadeTo(0f, BlinkSeconds))
            .Append(pip.FadeTo(1f, BlinkSeconds))
            .SetLoops(-1)
            .SetTarget(pip);
    }

    /// <summary>Whether the cell's second pip is blinking (a temporary level).</summary>
    public bool IsBlinking(int index) => tempLevelAnims[index] is { IsActive: true };

    static GameObject? Child(Transform cell, string path) => cell.Find(path)?.gameObject;
}
