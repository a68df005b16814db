/*
 * Plays one long path across scenes with a real DesktopHost in place of the recording host. A code
 * file and a host script are prepared first, the code centre is opened from the settings, and
 * claiming the reward loads the level scene. The test then returns to the main screen and uses the
 * progress reset, which must refuse wrong input and accept only the confirmation number. After
 * each stage the save files are read back, so the checks cover what reached the disk.
 */
using System.Text.Json;
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.MainScreen;
using Galley.Host;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>
/// From the start screen through the settings popup: a level code redeemed in the desktop host's code centre and
/// claimed opens its level, as the save files show; then the progress is erased after a wrong and the right number.
/// </summary>
public sealed class SettingsScenarioTests : MainScreenTest
{
    /// <summary>
    /// Stays null until the test installs it, so Dispose must cope with a failure before that
    /// point.
    /// </summary>
    DesktopHost? desktop;

    static T Popup<T>() where T : Component => Object.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>
    /// Unlike a read that falls back to defaults, this throws when the file yields nothing, so a
    /// missing save cannot pass for a freshly reset one.
    /// </summary>
    T SavedFile<T>(string file) where T : class
    {
        SaveFolder.Default.Flush();
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return folder.Load<T>(file) ?? throw new InvalidOperationException($"{file} was not saved");
    }

    SettingPopup OpenSettings()
    {
        Main!.OnSettingClick();
        runtime.RunSeconds(1.5);
        return Popup<SettingPopup>();
    }

    [Fact]
    public void A_redeemed_level_code_opens_its_level_and_the_right_confirmation_number_starts_a_new_player()
    {
        EnterMain(closeWindows: true);
        // The issued codes must be on disk before the host is used; the script then names LEVEL8
        // as the code to redeem.
        Directory.CreateDirectory(HostFiles.In(dataDirectory));
        File.WriteAllText(Path.Combine(HostFiles.In(dataDirectory), HostFiles.IssuedCodes), "{\"LEVEL8\": \"level#x_8_2#0_30\"}");
        // The recording host is unregistered under the SDK class name before the desktop host is
        // installed in its place.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse("{\"redeemCodes\": [\"LEVEL8\"]}")).Install();
        var diamonds = Game.SaveManager.AccountData.diamonds;

        OpenSettings().OnCdKeyCenterClick();
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null, "the redeem reward popup");
        runtime.RunSeconds(1.5);
        Popup<RewardPopup>().OnBtnClaimClick();
        RunUntil(() => ActiveScene == GameManager.GameScene && Game.GameLogic is not null, "the level of the code");

        // The 8_2 in the code arrives as levelIndex 7 and partIndex 1, both counted from zero; its
        // 30 shows up below as the added diamonds.
        Assert.Equal(new LevelIndex { mapIndex = 0, resIndex = 0, levelIndex = 7, partIndex = 1 }, Game.GameLogic!.Index);
        var saved = SavedFile<GameProgressData>(SaveManager.GameFile);
        Assert.Equal((7, 7), (saved.keyCount, saved.mapList[0].restaurantList[0].currLevelIndex));
        Assert.Equal(diamonds + 30, SavedFile<AccountData>(SaveManager.AccountFile).diamonds);

        SceneManager.LoadScene(GameManager.MainScene);
        RunUntil(() => Main is { currMap: not null }, "the main screen again");
        // Clears popups that came up with the reloaded main screen, and the two frames let their
        // destruction finish before the settings open.
        foreach (var popup in Object.FindObjectsOfType<PopupBase>()) Object.Destroy(popup.gameObject);
        runtime.RunFrames(2);
        OpenSettings().OnResetProgressClick();
        runtime.RunSeconds(1.5);
        var confirm = Popup<DeleteAccountPopup>();

        // The second entry is the right number with a trailing space, so the comparison must be
        // exact, without trimming.
        foreach (var wrong in new[] { "12345", DeleteAccountPopup.ConfirmNumber + " " })
        {
            confirm.input_Confirm.text = wrong;
            confirm.OnDeleteClick();
            Assert.True(AdLoading.IsTipShown);
            Assert.Equal(wrong, confirm.input_Confirm.text);
            RunUntil(() => AdLoading.Current is null, "the refusal tip gone");
            // A refusal leaves the saved progress at 7 keys, and waiting for the tip to go keeps
            // the next round's IsTipShown check honest.
            Assert.Equal(7, SavedFile<GameProgressData>(SaveManager.GameFile).keyCount);
        }

        confirm.input_Confirm.text = DeleteAccountPopup.ConfirmNumber;
        confirm.OnDeleteClick();
        RunUntil(() => ActiveScene == GameManager.StartScene, "the start screen");
        Assert.Null(AdLoading.Current);
        var fresh = SavedFile<GameProgressData>(SaveManager.GameFile);
        Assert.Equal(0, fresh.keyCount);
        Assert.Equal(new AccountData().diamonds, SavedFile<AccountData>(SaveManager.AccountFile).diamonds);
        // System.Text.Json skips public fields unless IncludeFields is set, so without it a
        // difference held in a field would go unnoticed.
        Assert.Equal(JsonSerializer.Serialize(new SettingData(), new JsonSerializerOptions { IncludeFields = true }),
            JsonSerializer.Serialize(SavedFile<SettingData>(SaveManager.SettingFile), new JsonSerializerOptions { IncludeFields = true }));
    }

    public override void Dispose()
    {
        desktop?.Dispose();
        base.Dispose();
    }
}
