/*
 * Exercises the chat panel on a blank game, without a battle. The constructor builds the panel
 * into a layer and keeps the Chat it hands out; the tests then log or type lines and read back
 * what the player would see. Say enters text as a user does, and LinesInView returns the visible
 * rows from top to bottom.
 */
namespace Kestrane.Tests;

public sealed class ChatTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game already exists when the
    /// panel is spawned.
    /// </summary>
    readonly TestGame game = TestGame.Blank();
    readonly Chat chat;

    public ChatTests() => LayoutKit.Layer("Test", UiOrder.Screen, ChatPanel.Build(out chat)).Spawn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_long_log_opens_on_its_newest_line_and_scrolls_back_through_a_few_rows()
    {
        chat.ShowOnlyLog();
        for (var line = 0; line < 200; line++)
            chat.Log($"line {line}", ChatChannel.Log);

        chat.Show();
        game.Step(2);
        Assert.Equal(ChatChannel.Log, chat.channel);
        Assert.Equal("line 199", LinesInView()[^1]);

        game.Hover(chat.scroll);
        game.Scroll(100);
        game.RunFor(1);
        Assert.Equal(["line 0", "line 1"], LinesInView()[..2]);
        // At most 20 row nodes serve 200 lines, so rows must be reused while scrolling and not
        // created per line.
        Assert.InRange(chat.scroll.Content.Node.Children.Count, 1, 20);
    }

    [Fact]
    public void Typed_text_is_shown_literally_on_its_own_channel_and_ignored_on_the_log()
    {
        // Both the name and the message carry markup. It has to survive RichText.Strip as plain
        // characters, which it would not if it were treated as tags.
        Owner.SetName("<b>Bob");
        chat.Show();
        game.Step();

        game.Click("Отряд");
        Say("<size=90>hi");
        Assert.Equal(["<b>Bob: <size=90>hi"], LinesInView());

        game.Click("Журнал");
        Say("lost");
        Assert.Empty(LinesInView());

        game.Click("Отряд");
        // The squad channel is open at this moment, so hiding its button has to move the chat to
        // the general one.
        chat.HideTeamButton();
        Assert.Equal(ChatChannel.General, chat.channel);
    }

    [Fact]
    public void Hiding_the_panel_gives_the_keyboard_back()
    {
        chat.Show();
        game.Step();
        game.Click(chat.field);
        game.Step();
        Assert.True(GameInput.chatIsFocused);

        chat.Hide();

        Assert.False(GameInput.chatIsFocused);
    }

    [Fact]
    public void Battle_lines_take_names_literally_and_tell_a_miss_from_a_hit()
    {
        // The name looks like both a format placeholder and a tag, so it would come out changed if
        // it were formatted or rendered as markup.
        const string Name = "{1}<i>";
        var log = new BattleLog(chat);
        chat.ShowOnlyLog();

        // Five calls give four lines: reload is left out of the log, while fade is reported.
        // Damage of 0 is worded as a miss.
        log.Shot(Name, AbilityId.shot, "АК", Name, chance: 75, damage: 12.5f);
        log.Shot("Ann", AbilityId.shot, "АК", "Bob", chance: 10, damage: 0);
        log.LogAsUsedAbilityIfNeeded("Ann", AbilityId.reload);
        log.LogAsUsedAbilityIfNeeded("Ann", AbilityId.fade);
        log.StepOnMine("Bob", "Ann", 3);

        Assert.Equal(
            [
                "{1}<i> стреляет по цели {1}<i> (Выстрел, АК), шанс 75%, урон: 12.5",
                "Ann стреляет по цели Bob (Выстрел, АК), шанс 10%, урон: промах",
                "Ann применяет: Исчезновение",
                "Bob подрывается на мине бойца Ann и получает 3 ед. урона",
            ],
            chat.activeItems.Select(item => RichText.Strip(item.message)));
    }

    void Say(string text)
    {
        game.Click(chat.field);
        game.Type(text);
        game.Press(Key.Enter);
    }

    /// <summary>
    /// A row counts as visible when its centre lies inside the scroll area. Y grows upwards, so
    /// descending order puts the top line first and the newest last.
    /// </summary>
    List<string> LinesInView() =>
    [
        .. from row in chat.scroll.Node.AllInTree<Label>()
           where row.Enabled && chat.scroll.Rect.ScreenArea.Contains(row.Rect.ScreenArea.Center)
           orderby row.Rect.Y descending
           select RichText.Strip(row.Text),
    ];
}
