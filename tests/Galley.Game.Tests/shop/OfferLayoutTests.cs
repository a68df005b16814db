/*
 * Opens each offer in its listed state and checks its layout by geometry. Rectangles are brought
 * into the panel's local space, so buttons, cards and texts compare directly with the panel
 * whatever their own scale. A button is held to the panel, then to the card that is its parent, if
 * any, then against the texts that are not its own.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace Galley.Game.Tests.Shop;

/// <summary>
/// The offers as they stand once opened: every button on show lies inside the panel and inside the card that holds
/// it, and covers no text beside it (cells of a scrolled row aside).
/// </summary>
public sealed class OfferLayoutTests : PackTest
{
    /// <summary>
    /// The least gap, in the panel's units, from a button to the panel's edges and to its card's
    /// lower edge.
    /// </summary>
    const float Margin = 4f;

    /// <summary>
    /// Only "running" and "full" change the records before opening; "selling" merely names its row
    /// in the failure messages.
    /// </summary>
    public static TheoryData<string, string> Offers => new()
    {
        // template, state
        { NewcommerPopup.TemplateName, "" }, { SpecialGiftPopup.TemplateName, "" }, { GrandSalePopup.TemplateName, "" },
        { RemoveAdPopup.TemplateName, "" }, { OnlyGiftPopup.TemplateName, "" },
        { VipPopup.TemplateName, "selling" }, { VipPopup.TemplateName, "running" },
        { BoostersSalesPopup.TemplateName, "" }, { BuyEnergyPopup.TemplateName, "" },
        { BankPopup.TemplateName, "full" }, { JuicyFruitPopup.TemplateName, "" }, { HappyShoppingPopup.TemplateName, "" },
        { DeliciousPackPopup.TemplateName, "" }, { HalloweenGiftPopup.TemplateName, "" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_button_stands_inside_its_panel_and_card_and_clear_of_the_texts_beside_it(string template, string state)
    {
        // Network time and day both follow the game clock, so dated offers need no connection.
        using var network = GameClock.Network.Override(() => GameClock.Now);
        using var dated = SaveRecordHooks.NetDayOfYear.Override(() => GameClock.Now.DayOfYear);
        EnterMain(() =>
        {
            if (state == "running") Gift.VipData = new VIPData { endTime = GameClock.Now.AddDays(6.5) };
            if (state == "full") Gift.bankData = new BankData { progressIndex = 2, collectedDiamonds = 600 };
            Paid();
        }, closeWindows: true);
        var popup = Open<PopupBase>(template);
        if (popup is BoostersSalesPopup sale) sale.SetBoostType(BoostType.AutoFeed);
        runtime.RunSeconds(1);

        var panel = popup.bar.gameObject.rectTransform;
        Rect In(Component c) => c.gameObject.rectTransform.GetBounds(panel.worldToLocalMatrix);
        var inside = panel.rect;
        var texts = popup.bar.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0).ToList();
        var buttons = popup.bar.GetComponentsInChildren<Button>().Where(b => b != popup.btn_Close).ToList();
        // Without this, a popup with no buttons would pass the loop unchecked.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            // A scrolled row's cells are held to its window by the fruit chain's own test.
            if (button.GetComponentInParent<ScrollRect>() is not null) continue;
            var box = In(button);
            var what = $"{template} ({state}): {button.name} {box}";
            Assert.True(box.xMin >= inside.xMin + Margin && box.xMax <= inside.xMax - Margin
                && box.yMin >= inside.yMin + Margin && box.yMax <= inside.yMax - Margin, $"{what} is not inside the panel {inside}");
            // A parent counts as a card only if it has an image and is not the bar itself. The
            // card's top edge is left unchecked, so a button may rise above it.
            if (button.transform.parent is { } holder && holder != popup.bar && holder.GetComponent<Image>() is { } card)
            {
                var cardBox = In(card);
                Assert.True(box.yMin >= cardBox.yMin + Margin && box.xMin >= cardBox.xMin && box.xMax <= cardBox.xMax,
                    $"{what} runs out of its card {holder.name} {cardBox}");
            }
            // A button's own label lies on it by design, so texts beneath it in the hierarchy are
            // skipped.
            foreach (var text in texts.Where(t => !t.transform.IsChildOf(button.transform)))
                Assert.False(box.Overlaps(In(text)), $"{what} covers the text \"{text.text}\" {In(text)}");
        }
    }
}
