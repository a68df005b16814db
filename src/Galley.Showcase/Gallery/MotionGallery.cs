/*
 * Builds a page of three panels showing tweens, animation clips and particles. Build places the
 * panels and passes each to its own method, which frames it with Panel and fills the returned body
 * using the small node helpers. The motion is started while the page is built and then runs by
 * itself, so there is no update method here. Positions given to UiBuilder.Node count y downwards,
 * whereas anchoredPosition and the move tweens count it upwards, which is why a y of 30 turns up
 * as -30 in a tween.
 */
using System.Globalization;
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI.Look;
using Galley.Engine.UI;
using Galley.Engine.Input;
using Galley.Game;

namespace Galley.Showcase;

/// <summary>
/// The gallery's second page: tweens (eases and every kind of shortcut), figures played from an animation set of
/// the "gallery" bundle, and particle effects, one of them masked and one inside a fading canvas group.
/// Everything loops, so any moment of the page shows motion.
/// </summary>
public static class MotionGallery
{
    /// <summary>The animation set's asset name (in the gallery's bundle).</summary>
    public const string FiguresSet = "figures";

    /// <summary>
    /// Row order is lane order, and a lane takes 30 units. Five lanes end at 148 and the cards
    /// start at 162; a sixth would begin at 154 and run into them.
    /// </summary>
    static readonly (Ease ease, string label, Color color)[] Eases =
    [
        (Ease.Linear, "Linear", Palette.Stone), (Ease.InOutSine, "InOutSine", Palette.Sky), (Ease.OutQuad, "OutQuad", Palette.Mint),
        (Ease.OutBack, "OutBack", Palette.Orange), (Ease.InOutExpo, "InOutExpo", Palette.Tomato),
    ];

    /// <summary>Builds the page under the stage; it covers the area below the header.</summary>
    public static RectTransform Build(RectTransform stage)
    {
        var page = UiBuilder.Node(stage, "Motion", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // The three panels fill one block: the left column ends at 76 + 628 = 704, as does the
        // right one with 460 + 244, and gaps of 20 across and 12 down lie between them.
        TweenDemos(UiBuilder.Node(page, "Tweens", 20, 76, 400, 628));
        // A missing bundle or set gives null, which Clips accepts; its nodes and captions are
        // built all the same.
        var figures = AssetBundle.LoadByName(UiGallery.Bundle)?.LoadAsset<AnimationSet>(FiguresSet);
        Clips(UiBuilder.Node(page, "Clips", 440, 76, 820, 372), figures);
        Particles(UiBuilder.Node(page, "Particles", 440, 460, 820, 244));
        return page;
    }

    /// <summary>
    /// Returns the inner body, not the framed node. The body is inset by 14 at the sides and bottom
    /// and by 42 at the top, below the heading that ends at 38. The heading's width comes from
    /// sizeDelta, so the node must have a fixed size rather than a stretched one.
    /// </summary>
    static RectTransform Panel(RectTransform node, string heading)
    {
        UiBuilder.Styled(node, "panel");
        var label = UiBuilder.Label(UiBuilder.Node(node, "Heading", 16, 8, node.sizeDelta.X - 32, 30), heading, 20, Palette.WoodDark, TextAnchor.MiddleLeft);
        label.fontStyle = FontStyle.Bold;
        var body = UiBuilder.Stretch(node, "Body");
        body.offsetMax = new Vector2(-14, -42);
        body.offsetMin = new Vector2(14, 14);
        return body;
    }

    static Text Caption(RectTransform parent, string name, float x, float y, float width, string text, int size = 15)
        => UiBuilder.Label(UiBuilder.Node(parent, name, x, y, width, 22), text, size, Palette.InkSoft);

    // ---- tweens ----

    static void TweenDemos(RectTransform node)
    {
        var body = Panel(node, "缓动 Tweens");
        // One lane per ease: the dots cross and come back together, each on its own curve.
        for (int i = 0; i < Eases.Length; i++)
        {
            var (ease, label, color) = Eases[i];
            float y = 4 + i * 30;
            UiBuilder.Label(UiBuilder.Node(body, "Ease" + i, 0, y, 92, 24), label, 15, Palette.InkSoft, TextAnchor.MiddleLeft);
            var track = UiBuilder.Node(body, "Track" + i, 98, y + 10, 272, 4);
            UiBuilder.Image(track, null, Palette.CreamDeep).raycastTarget = false;
            var dot = UiBuilder.Node(body, "Dot" + i, 98, y + 1, 22, 22);
            UiBuilder.Image(dot, UiLook.Current.Get("disc"), color).raycastTarget = false;
            // The travel of 250 is the track's 272 less the dot's 22, so the dot stops flush with
            // the end. Lanes share one duration, which keeps the dots in step at both ends.
            dot.AnchorMoveXTo(98 + 250, 1.6f).SetEase(ease).SetLoops(-1, LoopType.Yoyo);
        }

        // Six cards, one shortcut each.
        string[] titles = ["跳跃 Jump", "弹出 Pop", "旋转 Rotate", "淡入淡出 Fade", "变色 Colour", "填充计数 Fill & count"];
        var cards = new RectTransform[titles.Length];
        for (int i = 0; i < titles.Length; i++)
        {
            // Two cards to a row: i = 3 gives column 1 and row 1, so x = 190 and y = 162 + 138 =
            // 300. The last row ends at 566, within the body's height of 572.
            var card = UiBuilder.Node(body, "Card" + i, (i % 2) * 190, 162 + (i / 2) * 138, 182, 128);
            UiBuilder.Styled(card, "card");
            Caption(card, "Title", 0, 100, 182, titles[i], 14);
            cards[i] = card;
        }

        // Jump: a bun hops across and back.
        var bun = Icon(cards[0], "Bun", "bread", 22, 30, 56);
        // The bun is 56 wide in a card of 182, so x = 22 and x = 104 leave the same margin of 22.
        // It finishes where it began, and the loop restarts without a jump.
        Seq().Append(bun.AnchorJumpTo(new Vector2(104, -30), 36, 2, 0.9f)).AppendInterval(0.25f)
            .Append(bun.AnchorJumpTo(new Vector2(22, -30), 36, 2, 0.9f)).AppendInterval(0.25f)
            .SetLoops(-1).SetTarget(bun);

        // Pop: a button swells in as popups show theirs, waits, and pops again.
        var claim = UiBuilder.Node(cards[1], "Claim", 31, 30, 120, 50);
        // Scaling works about the pivot, so it is moved to the middle. The position is then set
        // again for the new pivot: 31 + 120 / 2 = 91 across and 30 + 50 / 2 = 55 down.
        claim.pivot = new Vector2(0.5f, 0.5f);
        claim.anchoredPosition = new Vector2(91, -55);
        UiBuilder.Styled(claim, "button_orange").raycastTarget = false;
        var claimText = UiBuilder.Label(UiBuilder.Stretch(claim, "Text", 4), "领取", 20, Palette.White);
        claimText.fontStyle = FontStyle.Bold;
        // Raises the label's lower edge from 4 to 8, which lifts the centred text by 2.
        claimText.rectTransform.offsetMin = new Vector2(4, 8);
        // One round takes 1.82 s: 0.52 s of swelling and settling, 0.9 s at full size, 0.2 s of
        // shrinking and 0.2 s out of sight.
        Seq()
            .Append(claim.ScaleTo(1.1f, 0.18f)).Append(claim.ScaleTo(0.9f, 0.12f)).Append(claim.ScaleTo(1.05f, 0.12f)).Append(claim.ScaleTo(1f, 0.1f))
            .AppendInterval(0.9f).Append(claim.ScaleTo(0f, 0.2f).SetEase(Ease.InBack)).AppendInterval(0.2f)
            .SetLoops(-1).SetTarget(claim);

        // Rotate: a slice of pizza turns round and round.
        var pizza = Icon(cards[2], "Pizza", "pizza", 59, 14, 64);
        // With the pivot in the middle the slice spins in place instead of swinging about a
        // corner.
        pizza.pivot = new Vector2(0.5f, 0.5f);
        pizza.anchoredPosition = new Vector2(91, -48);
        // A full turn ends at the angle it started from, and the linear ease keeps the speed
        // constant, so the restart cannot be seen.
        pizza.LocalRotateTo(new Vector3(0, 0, -360), 2.4f).SetEase(Ease.Linear).SetLoops(-1);

        // Fade: a cake fades out and back in.
        var cake = Icon(cards[3], "Cake", "birthday_cake", 59, 14, 64).gameObject.GetComponent<Image>()!;
        cake.FadeTo(0.1f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // Colour: a swatch runs through the palette.
        var swatch = UiBuilder.Node(cards[4], "Swatch", 46, 22, 90, 64);
        var swatchImage = UiBuilder.Styled(swatch, "box");
        // The starting colour is also the last one in the sequence, so the cycle closes without a
        // jump.
        swatchImage.color = Palette.Tomato;
        swatchImage.raycastTarget = false;
        Seq().Append(swatchImage.ColorTo(Palette.Orange, 0.6f)).Append(swatchImage.ColorTo(Palette.Butter, 0.6f))
            .Append(swatchImage.ColorTo(Palette.Mint, 0.6f)).Append(swatchImage.ColorTo(Palette.Sky, 0.6f))
            .Append(swatchImage.ColorTo(Palette.Berry, 0.6f)).Append(swatchImage.ColorTo(Palette.Tomato, 0.6f))
            .SetLoops(-1).SetTarget(swatchImage);

        // Fill and count: a bar fills while the coins count up.
        var back = UiBuilder.Node(cards[5], "Bar", 14, 62, 154, 20);
        UiBuilder.Styled(back, "bar_back");
        var fill = UiBuilder.Styled(UiBuilder.Stretch(back, "Fill", 3), "bar_green");
        // fillAmount cuts the image only when its type is Filled.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        Icon(cards[5], "Coin", "coin", 40, 18, 34);
        var count = UiBuilder.Label(UiBuilder.Node(cards[5], "Count", 78, 18, 80, 34), "0", 22, Palette.Ink, TextAnchor.MiddleLeft);
        count.fontStyle = FontStyle.Bold;
        // Remembers the number on display, so the text is rewritten only when the rounded value
        // changes.
        int shown = 0;
        // The bar and the counter are joined with the same duration and ease, so they agree
        // throughout: a half-full bar stands beside 500. After a pause of 0.6 s the callback
        // empties the bar for the next round.
        Seq().Append(fill.FillTo(1f, 2f).SetEase(Ease.InOutSine))
            .Join(Tweens.Number(0, 1000, 2f, v =>
            {
                int n = (int)MathF.Round(v);
                if (n == shown) return;
                shown = n;
                count.text = n.ToString(CultureInfo.InvariantCulture);
            }).SetEase(Ease.InOutSine))
            .AppendInterval(0.6f).AppendCallback(() => fill.fillAmount = 0f)
            .SetLoops(-1).SetTarget(fill);
    }

    static Sequence Seq() => TweenRunner.Default.Sequence();

    /// <summary>
    /// The size is a square box; preserveAspect fits other shapes inside it without stretching.
    /// Icons do not catch taps.
    /// </summary>
    static RectTransform Icon(RectTransform parent, string name, string sprite, float x, float y, float size)
    {
        var rt = UiBuilder.Node(parent, name, x, y, size, size);
        var image = UiBuilder.Image(rt, Sprite(sprite), Color.white);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return rt;
    }

    /// <summary>
    /// A file that cannot be read or decoded is logged and gives null, so one missing picture does
    /// not stop the page. Other exceptions pass through.
    /// </summary>
    static Sprite? Sprite(string name)
    {
        try { return UiAssets.Current.LoadSprite("Android/common/" + name + ".png"); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Warning($"gallery sprite missing: {name} ({e.Message})");
            return null;
        }
    }

    // ---- clips ----

    static void Clips(RectTransform node, AnimationSet? figures)
    {
        var body = Panel(node, "动画片段 Clips");
        // 792 by 316 is the body's exact size: the panel's 820 by 372 less the insets from Panel.
        var stage = UiBuilder.Node(body, "Floor", 0, 0, 792, 316);
        UiBuilder.Styled(stage, "panel_inner");

        var pan = Figure(stage, "Pan", figures, 132, 125);
        pan.Play(0, "bounce", true);
        var flips = Caption(stage, "PanLabel", 52, 180, 160, "弹跳 Bounce");
        int bounces = 0;
        // The clip loops, and the label counts the Complete events it raises.
        pan.Complete += _ =>
        {
            bounces++;
            flips.text = "弹跳 Bounce ×" + bounces.ToString(CultureInfo.InvariantCulture);
        };

        // Unlike the ClipPlayer figures, this one is given its clip and loop flag as fields, with
        // no call to Play.
        var chef = Stand(stage, "Chef", 396, 125).gameObject.AddComponent<ClipAnimation>();
        chef.animationSet = figures;
        chef.clip = "idle";
        chef.loop = true;
        Caption(stage, "ChefLabel", 316, 180, 160, "厨师 ClipAnimation");

        var coin = Figure(stage, "Coin", figures, 660, 125);
        // "appear" is played without looping so that it can end and let the queued "spin" take
        // over, which does loop.
        coin.Play(0, "appear", false);
        coin.Queue(0, "spin", true);
        Caption(stage, "CoinLabel", 580, 180, 160, "出现→旋转 Queue");

        // A customer walks the lane; the clip moves the legs, a tween carries the figure, a flip turns it round.
        var lane = UiBuilder.Node(stage, "Lane", 12, 300, 768, 6);
        UiBuilder.Image(lane, null, Palette.CreamDeep).raycastTarget = false;
        // A figure is 96 high and placed by its middle, so y = 252 puts its lower edge at 300, the
        // top of the lane.
        var walker = Figure(stage, "Walker", figures, 70, 252);
        walker.Play(0, "walk", true);
        var rt = walker.rectTransform;
        // The mirror flip follows each arrival: at 720 the figure turns to face back, and at 70 it
        // is restored before the loop starts again. The pivot in the middle lets it turn on the
        // spot. Linear easing keeps the walking pace even, at 650 units in 4.2 s.
        Seq().Append(rt.AnchorMoveXTo(720, 4.2f).SetEase(Ease.Linear)).AppendCallback(() => rt.localScale = new Vector3(-1, 1, 1))
            .Append(rt.AnchorMoveXTo(70, 4.2f).SetEase(Ease.Linear)).AppendCallback(() => rt.localScale = Vector3.One)
            .SetLoops(-1).SetTarget(rt);
    }

    // A node whose pivot sits at a point of the floor, for a figure to stand on.
    static RectTransform Stand(RectTransform parent, string name, float x, float y)
    {
        var rt = UiBuilder.Node(parent, name, 0, 0, 96, 96);
        rt.pivot = new Vector2(0.5f, 0.5f);
        // Takes y counted downwards, as Node does, and negates it for anchoredPosition.
        rt.anchoredPosition = new Vector2(x, -y);
        return rt;
    }

    /// <summary>
    /// Starts no clip: the caller has to call Play on the result.
    /// </summary>
    static ClipPlayer Figure(RectTransform parent, string name, AnimationSet? figures, float x, float y)
    {
        var player = Stand(parent, name, x, y).gameObject.AddComponent<ClipPlayer>();
        player.animationSet = figures;
        return player;
    }

    // ---- particles ----

    static void Particles(RectTransform node)
    {
        var body = Panel(node, "粒子 Particles");
        var slots = new RectTransform[4];
        string[] labels = ["蒸汽 Steam", "闪光 Sparkles", "遮罩 Masked fountain", "淡出组 Faded group"];
        for (int i = 0; i < slots.Length; i++)
        {
            // Slots are 192 wide and 200 apart, so the fourth ends at 600 + 192 = 792, the full
            // width of the body.
            slots[i] = UiBuilder.Node(body, "Slot" + i, i * 200, 0, 192, 188);
            UiBuilder.Styled(slots[i], "panel_inner");
            Caption(slots[i], "Label", 0, 162, 192, labels[i]);
        }

        // Steam rises from a bowl and spreads as it fades.
        Icon(slots[0], "Bowl", "steaming_bowl", 56, 84, 80);
        // The steam grows from 20 to 60 while its alpha falls to 0, so a puff has vanished by the
        // end of its life instead of popping out of view.
        Effect(slots[0], "Steam", 96, 96, new ParticleSettings
        {
            Rate = 8f, Lifetime = 1.4f, LifetimeSpread = 0.25f, Speed = 44f, SpeedSpread = 10f, Direction = 90f, Spread = 24f,
            EmitRadius = 12f, StartSize = 20f, EndSize = 60f, StartAlpha = 0.9f, EndAlpha = 0f, Spin = 25f,
            StartColor = new Vector3(0.93f, 0.95f, 1f), EndColor = new Vector3(0.85f, 0.87f, 0.95f), Sprite = "common/cloud",
        });

        // Sparkles twinkle round a star.
        Icon(slots[1], "Star", "glowing_star", 60, 34, 72);
        // A spread of 360 sends sparkles in every direction, so Direction has no visible effect
        // here.
        Effect(slots[1], "Sparkles", 96, 70, new ParticleSettings
        {
            Rate = 9f, Lifetime = 0.9f, LifetimeSpread = 0.25f, Speed = 34f, Direction = 90f, Spread = 360f, EmitRadius = 46f,
            StartSize = 26f, EndSize = 4f, StartAlpha = 1f, EndAlpha = 0.2f, Spin = 120f, Sprite = "common/sparkles",
        });

        // Coins leap out of a masked box and fall back; the box's mask cuts them off at its edges.
        var box = UiBuilder.Node(slots[2], "Box", 16, 14, 160, 142);
        UiBuilder.Image(box, null, Palette.Sky.WithAlpha(0.25f)).raycastTarget = false;
        // The mask sits on the box alone, so the slot's frame and its label are not cut.
        box.gameObject.AddComponent<RectMask2D>();
        // The emitter lies at 150 in a box 142 high, so coins start 8 below the visible edge.
        // Straight up at 360 against a gravity of 520, a coin climbs about 360² / 1040 = 125 and
        // is back after 1.38 s, before its life of 1.6 s ends, so it drops out of sight behind the
        // mask.
        Effect(box, "Fountain", 80, 150, new ParticleSettings
        {
            Rate = 5f, Bursts = [new ParticleBurst(0f, 6)], Duration = 1.4f, Lifetime = 1.6f, Speed = 360f, SpeedSpread = 60f,
            Direction = 90f, Spread = 46f, Gravity = new Vector2(0, -520f), StartSize = 26f, EndSize = 26f, StartAlpha = 1f, EndAlpha = 1f,
            Spin = 200f, Sprite = "common/coin",
        });

        // Hearts inside a canvas group that fades in and out: the effect fades with everything else in it.
        var group = UiBuilder.Node(slots[3], "Group", 0, 0, 192, 160);
        var fade = group.gameObject.AddComponent<CanvasGroup>();
        // Fading the group carries the face and the hearts along, because both are its children;
        // something placed directly in the slot would stay opaque.
        fade.FadeTo(0.15f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Icon(group, "Face", "smiling_face_with_hearts", 60, 70, 72);
        // Gravity is positive here, so it lifts the hearts instead of pulling them down.
        Effect(group, "Hearts", 96, 72, new ParticleSettings
        {
            Rate = 4f, Lifetime = 1.3f, Speed = 44f, Direction = 90f, Spread = 70f, EmitRadius = 20f, Gravity = new Vector2(0, 20f),
            StartSize = 16f, EndSize = 30f, StartAlpha = 1f, EndAlpha = 0f, Sprite = "common/red_heart",
        });
    }

    /// <summary>
    /// Places a small node by its middle at the given point, with y counted downwards from the
    /// parent's top, and attaches an emitter with these settings.
    /// </summary>
    static ParticleEmitter Effect(RectTransform parent, string name, float x, float y, ParticleSettings settings)
    {
        var rt = UiBuilder.Node(parent, name, 0, 0, 10, 10);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(x, -y);
        var emitter = rt.gameObject.AddComponent<ParticleEmitter>();
        emitter.settings = settings;
        return emitter;
    }
}
