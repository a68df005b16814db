/*
 * Gives the pack popup tests their shared steps: open a popup template beside the main screen, act
 * on it, claim the reward that follows and read the result back from disk. The main screen has to
 * be entered before Open, which hangs the popup under the parent of Main. With a completion
 * attached, each completed popup adds one to the counter that tests compare.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.MainScreen;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>A pack popup on the main screen, opened as the entry queue opens it: under the screen's parent with a completion.</summary>
public abstract class PackTest : MainScreenTest
{
    protected int completions;

    protected static GiftData Gift => Game.SaveManager.GiftData;

    protected static Transform Canvas => Object.FindObjectOfType<Galley.Engine.UI.Canvas>()!.transform;

    protected T Open<T>(string template, bool withCompletion = true) where T : PopupBase
    {
        var popup = Object.Instantiate(Util.LoadPopup(template)!, Main!.transform.parent).GetComponent<T>()!;
        if (withCompletion) popup.SetComplete(() => completions++);
        runtime.RunSeconds(1.5);
        return popup;
    }

    /// <summary>
    /// The value written is 0, yet it still leaves a payment on record: RedeemCodeTests takes the
    /// key's mere presence as one.
    /// </summary>
    protected static void Paid() => Preferences.SetInt(TarvoSDKManager.PayedKey, 0);

    protected static PayOrderInfo Order(string product)
    {
        var order = new PayOrderInfo();
        order.SetOrderId("T" + product);
        order.SetProductId(product);
        return order;
    }

    protected RewardPopup Reward() => Object.FindObjectOfType<RewardPopup>() ?? throw new InvalidOperationException("no reward popup");

    /// <summary>Claims the reward popup on show and lets its claim run.</summary>
    protected void Claim()
    {
        runtime.RunSeconds(1.5);
        Reward().OnBtnClaimClick();
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null, "the claimed reward gone");
        runtime.RunFrames(2);
    }

    protected static bool Gone(Object popup) => popup == null;

    protected T Saved<T>(string file) where T : class
    {
        // Pending writes are flushed before a second SaveFolder opens the same directory, so the
        // result is what reached the disk and not the live record.
        SaveFolder.Default.Flush();
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return folder.Load<T>(file) ?? throw new InvalidOperationException($"{file} was not saved");
    }

    protected static void Close(Object popup) => Object.DestroyImmediate(((Component)popup).gameObject);
}
