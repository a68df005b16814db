using Galley.Game.Tests.Foundation.Screens;
using MyFramework;

namespace Galley.Game.Tests.Save;

/// <summary>A save that fails is told to the player once, in the player's language, until a save succeeds again.</summary>
public sealed class SaveNoticeTests : ScreenTest
{
    string SaveFolderPath => Path.Combine(dataDirectory, GamePath.SaveFolderName);

    bool SaveAndSettle()
    {
        var written = Game.SaveManager.SaveGameData().Wait();
        runtime.RunFrames(2); // the writer's report reaches the main thread
        return written;
    }

    [Fact]
    public void A_failed_save_shows_one_tip_until_a_save_succeeds_again()
    {
        LaunchToStartButton();
        var blocked = Directory.CreateDirectory(Path.Combine(SaveFolderPath, SaveManager.AccountFile + SaveFolder.TemporaryExtension));

        Assert.False(SaveAndSettle());
        Assert.True(AdLoading.IsTipShown);
        Assert.Equal(LocalizationMgr.Instance.GetValue(SaveNotice.TextKey), AdLoading.Current!.GetComponentInChildren<Galley.Engine.UI.Text>()!.text);
        Assert.NotEqual(SaveNotice.TextKey, LocalizationMgr.Instance.GetValue(SaveNotice.TextKey));
        AdLoading.Close();

        Assert.False(SaveAndSettle());
        Assert.Null(AdLoading.Current); // told once already

        blocked.Delete();
        Assert.True(SaveAndSettle());
        Directory.CreateDirectory(blocked.FullName);
        Assert.False(SaveAndSettle());
        Assert.True(AdLoading.IsTipShown); // a good save in between: told again
        blocked.Delete();
    }
}
