/*
 * Drives the settings popup, its discard-mode side popup and the rating popup on a running main
 * screen. Each test enters the main screen through the inherited EnterMain, calls the popup's
 * click handlers or flips its toggles, and advances the simulated runtime so animations and
 * deferred destruction can happen. Results are checked on the live objects, on the recorded bus
 * events and host calls, and on settings read back from the save folder.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.MainScreen;
using MyFramework;
using MyFramework.Audio;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The settings popup's switches and its side popups on the main screen, the saved settings read back from the files.</summary>
public sealed class SettingPopupTests : MainScreenTest
{
    static T Find<T>() where T : Component => Object.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>
    /// Flushes the game's own save folder first, then reads through a second SaveFolder on the same
    /// path, so the answer comes from the files and not from the objects in memory. If nothing was
    /// loaded, it returns default settings.
    /// </summary>
    SettingData SavedSettings()
    {
        SaveFolder.Default.Flush();
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return folder.Load<SettingData>(SaveManager.SettingFile) ?? new SettingData();
    }

    SettingPopup OpenSettings()
    {
        Main!.OnSettingClick();
        runtime.RunSeconds(1.5);
        return Find<SettingPopup>();
    }

    [Fact]
    public void Opening_changes_nothing_each_switch_is_saved_at_once_and_closing_brings_the_default_top_bar_back()
    {
        // Music starts switched off, so the first assertion shows that the popup takes its toggles
        // from the saved data.
        EnterMain(() => Game.SaveManager.SettingData.isMusicOn = false, closeWindows: true);
        var popup = OpenSettings();
        Assert.Equal((false, true, true), (popup.tog_Music.isOn, popup.tog_Effect.isOn, popup.tog_Vibrate.isOn));
        Assert.Single(bus.Of(EventType.TOP_HIDE_ALL));

        popup.tog_Music.isOn = true;
        popup.tog_Vibrate.isOn = false;
        Assert.True(AudioMgr.Instance.IsMusicOn);
        var saved = SavedSettings();
        Assert.Equal((true, true, false), (saved.isMusicOn, saved.isEffectOn, saved.isVibrateOn));

        popup.OnCloseClick();
        Assert.Single(bus.Of(EventType.TOP_SHOW_DEFAULT));
        runtime.RunSeconds(1);
        Assert.Null(Object.FindObjectOfType<SettingPopup>());
    }

    [Fact]
    public void The_discard_mode_floats_its_tip_only_after_the_opening_and_hands_back_to_the_settings_with_the_new_icon()
    {
        EnterMain(closeWindows: true);
        var settings = OpenSettings();
        settings.OnDiscardClick();
        // The settings popup is only deactivated, so the same reference can be checked again once
        // the side popup closes.
        Assert.False(settings.gameObject.activeSelf);
        runtime.RunFrames(1);
        var drop = Find<DropModePopup>();
        // One frame in, the tip is still fully transparent; its rise is measured only after the
        // opening and a toggle change.
        Assert.Equal(0f, drop.tip!.GetComponent<Galley.Engine.UI.CanvasGroup>()!.alpha);

        runtime.RunSeconds(1.5);
        drop.tog_Drop3.isOn = true;
        Assert.Equal(3, SavedSettings().dropClickCount);
        runtime.RunSeconds(0.7);
        Assert.Equal(DropModePopup.TipRiseY, drop.tip.anchoredPosition.Y, 1);

        drop.OnCloseClick();
        runtime.RunFrames(2);
        Assert.Null(Object.FindObjectOfType<DropModePopup>());
        Assert.True(settings.gameObject.activeSelf);
        var icon = settings.btn_DiscardMode.transform.Find("Icon")!.GetComponent<Galley.Engine.UI.Image>()!;
        Assert.Same(settings.discardImg[1], icon.sprite);
    }

    [Fact]
    public void Rating_saves_the_flag_opens_the_store_page_and_goes_on_before_the_popup_disappears()
    {
        EnterMain(closeWindows: true);
        var rate = LevelPopups.Open<RatePopup>(RatePopup.TemplateName, Main!.transform.parent!)!;
        var went = false;
        rate.SetComplete(() => went = true);
        runtime.RunSeconds(1.5);
        // Forgets host calls made while entering and opening, so the later checks count only what
        // the rate click causes.
        host.Clear();

        rate.OnRateClick();
        // The completion has already run when OnRateClick returns, while the popup still exists;
        // it is gone within three frames.
        Assert.True(went);
        Assert.NotNull(Object.FindObjectOfType<RatePopup>());
        Assert.True(SavedSettings().isRated);
        Assert.Contains(host.Calls, c => c.Method == "GotoMarket");
        Assert.Contains(RatePopup.RateEvent, host.Events);
        runtime.RunFrames(3);
        Assert.Null(Object.FindObjectOfType<RatePopup>());
    }
}
