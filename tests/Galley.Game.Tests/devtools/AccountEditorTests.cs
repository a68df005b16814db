/*
 * Drives the account editor by invoking its fields' end-edit events, then compares the account
 * data in memory, the account save file and the text in the field. The save data is prepared
 * before the editor opens, because the fields are read right after the opening frame. Memory and
 * file are made to differ on purpose, so a save that should not happen shows up.
 */
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Game.Tests.Game;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.DevTools;

/// <summary>The account editor's fields: what an edit's text stores, what it keeps, and what reaches the save files.</summary>
public sealed class AccountEditorTests : GameTest
{
    AccountEditor Open()
    {
        var editor = Object.Instantiate(Resources.Load<GameObject>(AccountEditor.Resource)!).GetComponent<AccountEditor>()!;
        runtime.RunFrame();
        return editor;
    }

    [Theory]
    // text -> stored (null: kept)
    [InlineData("", null)]
    [InlineData(" 12 ", 12)]
    [InlineData("+7", 7)]
    [InlineData("0", 0)]
    [InlineData("-5", null)]
    [InlineData("x", null)]
    [InlineData("1.5", null)]
    [InlineData("2147483647", 2147483647)]
    [InlineData("2147483648", null)]
    public void An_edit_stores_a_count_of_zero_or_more_and_saves_it_or_keeps_the_stored_value_unsaved(string typed, int? stored)
    {
        Save.AccountData.diamonds = 40;
        Save.AccountData.boostData.magicLollipopCount = 3;
        // Puts 40 diamonds and 3 lollipops in the file, the baseline that a rejected edit must
        // leave there.
        Save.SaveGameData();
        var editor = Open();
        Assert.Equal("40", editor.input_Diamond.text);
        Save.AccountData.diamonds = 41; // changed in memory only: a save would write it
        int refreshes = 0;
        void Count() => refreshes++;
        EventMgr.AddEventListener(EventType.REFRESH_ACCOUNT, Count);

        editor.input_Diamond.onEndEdit.Invoke(typed);
        editor.input_Cake.onEndEdit.Invoke(typed);

        EventMgr.RemoveEventListener(EventType.REFRESH_ACCOUNT, Count);
        var saved = Saved<AccountData>(SaveManager.AccountFile);
        // Typing "x" leaves 41 in memory and 40 in the file, while " 12 " gives 12 in both.
        Assert.Equal(stored ?? 41, Save.AccountData.diamonds);
        Assert.Equal(stored ?? 3, Save.AccountData.boostData.magicLollipopCount);
        Assert.Equal(stored ?? 40, saved.diamonds);
        // Two fields are edited, so accepted text raises two refreshes and rejected text none.
        Assert.Equal(stored is null ? 0 : 2, refreshes);
        Assert.Equal((stored ?? 41).ToString(), editor.input_Diamond.text);
    }

    [Fact]
    public void The_coins_of_a_map_never_visited_are_shown_and_edited_and_no_other_maps()
    {
        // Moves map 0 off its starting amount, so reading or writing the wrong map would be
        // noticed.
        Save.AccountData.SetCoinsValue(0, Save.AccountData.GetCoins(0) + 77);
        var first = Save.AccountData.GetCoins(0);
        Global.SetSelectMap(3);
        var editor = Open();
        // A fresh AccountData supplies the starting amount for map 3, which has had no coins set
        // here.
        Assert.Equal(new AccountData().GetCoins(3).ToString(), editor.input_Coin.text);
        editor.input_Coin.onEndEdit.Invoke("250");
        var saved = Saved<AccountData>(SaveManager.AccountFile);
        Assert.Equal((250, first), (saved.GetCoins(3), saved.GetCoins(0)));
    }
}
