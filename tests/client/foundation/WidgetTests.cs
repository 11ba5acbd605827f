/*
 * Drives widgets by simulated mouse and keyboard in a headless game and judges them by what their
 * callbacks write into heard, and by the texts, scale and width that result. Most tests build a
 * widget, pass it to Show, which puts it on a screen layer and runs a frame, and then feed input.
 * xUnit makes a new instance for each case, so the game and the list are not shared, and Dispose
 * ends the game.
 */
using Kestrane.Assets;
using static Kestrane.Assets.ButtonKit;
using static Kestrane.Assets.ControlKit;
using static Kestrane.Assets.LayoutKit;
using static Kestrane.Assets.PictureKit;
using static Kestrane.Assets.WindowKit;

namespace Kestrane.Tests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// A point that the tests take as outside the widget, both to click beside a modal and to leave
    /// a button.
    /// </summary>
    static readonly Vector2 Corner = new(5, 5);

    readonly TestGame game = TestGame.Blank();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Да", "yes", "Chose Yes")]
    [InlineData("Нет", "no", "Chose No")]
    [InlineData("escape", null, "Close window")]
    [InlineData("beside", null, "Close window")]
    public void A_question_runs_only_the_chosen_action(string answer, string? action, string reported)
    {
        Show(Modal(out var modal));
        modal.Choice("Купить?", () => heard.Add("yes"), () => heard.Add("no"));

        if (answer == "escape")
            game.Press(Key.Escape);
        else if (answer == "beside")
            game.ClickAt(Corner);
        else
            game.Click(answer);

        Assert.False(modal.Showed);
        // SingleOrDefault gives null when no action ran and throws when more than one call was
        // heard, so this also rules out both actions running.
        Assert.Equal(action, heard.SingleOrDefault());
        Assert.Contains(reported, game.AnalyticsEvents);
    }

    [Fact]
    public void A_warning_raised_by_an_answer_stays_up_and_does_not_repeat_that_answer()
    {
        Show(Modal(out var modal));
        // The action opens the same modal again from inside its own callback, so a modal that
        // closed itself after the action would take the warning down.
        modal.Choice("Купить?", () => modal.ShowWarning("Не хватает денег"));

        game.Click("Да");
        Assert.Equal(["Не хватает денег", "Хорошо"], game.Texts());

        // If the button still held the first answer's action, this click would raise the warning
        // again and the modal would stay up.
        game.Click("Хорошо");
        Assert.False(modal.Showed);
    }

    [Fact]
    public void The_active_tab_ignores_clicks_and_the_one_before_it_answers_again()
    {
        Show(Tabs(out var tabs, count: 2));
        tabs.Setup(0, () => heard.Add("first"), "Бойцы");
        tabs.Setup(1, () => heard.Add("second"), "Оружие");
        var clicks = 0;
        Audio.Played += (_, _) => clicks++;

        // Tab 1 ends up active after being set twice. None of these calls may run an action or
        // play a sound, since one action and one sound are expected in all, both from the click on
        // tab 0.
        tabs.SetActive(0);
        tabs.SetActive(1);
        tabs.SetActive(1);
        game.Click("Оружие");
        game.Click("Бойцы");

        Assert.Equal(["first"], heard);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Leaving_a_custom_button_cancels_its_click_even_after_coming_back()
    {
        var button = Group().Size(100).Add(new CustomButton());
        button.OnClick += () => heard.Add("click");
        Show(button);

        // The press and the release are fed separately, so that the pointer can leave in between.
        // The step after the press lets a frame see the button down before the pointer moves off.
        game.Hover(button);
        Input.FeedButton(MouseButton.Left, down: true);
        game.Step();
        game.MoveMouse(Corner);
        game.Hover(button);
        Input.FeedButton(MouseButton.Left, down: false);
        game.Step();
        Assert.Empty(heard);

        // A whole click afterwards must work, so the cancelled press may not leave the button
        // stuck.
        game.Click(button);
        Assert.Single(heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animated_button_tells_of_its_click_once_it_is_back_at_rest(bool scaling)
    {
        var node = Group(Picture(out var image, Sprite.Solid)).Size(100);
        var button = node.Add(new Button());
        var view = node.Add(
            new EngineButtonViewAnimation { button = button, useScaling = scaling, useTransparent = true });
        // Scale and alpha are read at the moment of the callback, so "1 1" shows that the
        // animation had already ended when the click was told.
        view.OnClick += () => heard.Add($"{node.Rect.Scale} {image.Alpha}");
        Show(node);

        game.Click(node);
        Assert.Empty(heard);
        game.RunFor(0.1f);

        Assert.Equal(["1 1"], heard);
    }

    /// <summary>
    /// Half of five pips is 2.5, which lights two. The sliced bar is full at 200 less the 4 of
    /// rightDx, so 196, and half of that is 98. An amount of 3 is held to a full bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.5f, 2, 98)]
    [InlineData(1, 5, 196)]
    [InlineData(3, 5, 196)]
    public void Bars_show_their_share_before_they_are_first_shown(float amount, int pips, float width)
    {
        Pips(out var items, count: 5);
        var track = Group(Picture(out var image).Stretch()).Size(200, 10);
        var sliced = track.Add(new SlicedPB { image = image, refRect = track.Rect, rightDx = -4 });

        // Both amounts are set before Show, and the track is never shown, so its width has to be
        // right without any frame having run.
        items.SetFillAmount(amount);
        sliced.SetFillAmount(amount);
        Show(items);

        Assert.Equal(pips, items.items.Count(item => item.Sprite == items.filled));
        Assert.Equal(width, image.Rect.Width);
    }

    [Fact]
    public void An_icon_that_shrinks_away_switches_itself_off_and_can_grow_back()
    {
        Show(Badge(out var badge, 40));

        badge.HideAnimated();
        game.RunFor(0.3f);
        Assert.False(badge.Node.ActiveSelf);

        // Hiding has switched the node off, so it is made active before it can grow. Growth starts
        // from a scale of 0.3, not from zero.
        badge.Node.SetActive(true);
        badge.ShowAnimated();
        Assert.Equal(0.3f, badge.Rect.Scale);
        game.RunFor(0.3f);
        Assert.Equal((1, false), (badge.Rect.Scale, badge.Animated));
    }

    [Fact]
    public void A_field_edits_at_its_caret_masks_its_text_and_keeps_its_keys_from_the_game()
    {
        Show(TextField(out var field).Width(300));
        field.OnEndEdit += heard.Add;

        // From the end the caret steps left of the last letter, Backspace takes the "о" before it,
        // and "и" goes in at the same place: "Кот" becomes "Кит". The leading "<b>" has to survive
        // as plain text.
        game.Retype(field, "<b>Кот");
        game.Press(Key.Left);
        // The key is fed by hand rather than through Press, so that Input can be asked while it is
        // still down: the field has taken the key, and the game must not see it.
        Input.FeedKey(Key.Backspace, down: true);
        game.Step();
        Assert.False(Input.Pressed(Key.Backspace));
        Input.FeedKey(Key.Backspace, down: false);
        game.Type("и");
        game.Press(Key.Enter);
        game.Type("мимо");
        Assert.Equal(["<b>Кит"], heard);

        (field.Masked, field.ReadOnly, field.Text) = (true, true, "код");
        // The field is read-only, so the three letters of "код" stay and show as three dots;
        // accepted typing would have shown five.
        game.Retype(field, "взлом");
        Assert.Equal(["•••"], game.Texts());
    }

    [Fact]
    public void A_drop_down_opens_over_everything_and_scrolls_to_its_last_option()
    {
        Show(DropDown(out var maps, [.. Enumerable.Range(0, 30).Select(i => "Карта " + i)]).At(Anchor.Bottom));
        maps.OnValueChanged += index => heard.Add("chose " + index);

        game.Click("maps");
        // Escape closes the list without a choice, which leaves only the current option on screen
        // and nothing in heard.
        game.Press(Key.Escape);
        Assert.Equal(["Карта 0"], game.Texts());
        game.Click("maps");
        game.Click("Карта 29");

        Assert.Equal(["chose 29"], heard);
        Assert.Equal(["Карта 29"], game.Texts());
    }

    [Fact]
    public void The_busy_overlay_blocks_at_once_and_never_shows_for_a_quick_answer()
    {
        Show(Button(out _, Theme.Primary, "Купить"));

        Waiting.Show();
        // Click throws when the button cannot be reached, which shows that the overlay blocks
        // input before it is visible; its background still has alpha 0 three frames later.
        Assert.Throws<InvalidOperationException>(() => game.Click("Купить"));
        game.Step(3);
        Waiting.Hide();
        Assert.Equal(0, Waiting.GetInstance().bg.Alpha);
        game.Step();

        game.Click("Купить");
    }

    [Fact]
    public void The_busy_overlay_offers_the_way_to_the_login_after_twenty_real_seconds()
    {
        Scenes.Register(Login.SceneName, _ => { });
        Waiting.Show();
        game.RunFor(1);
        // Game time stands still from here, so the rest of the wait can pass only in real time. At
        // 1 + 19 seconds the button is still absent, and one second later it is there.
        Clock.Scale = 0;

        game.RunFor(19);
        Assert.False(game.Shows("reconnect"));
        game.RunFor(1);
        game.Click("reconnect");

        Assert.Equal(Login.SceneName, Scenes.Current);
        Assert.False(Waiting.Busy);
    }

    void Show(Node widget)
    {
        Layer("Screen", UiOrder.Screen, widget).Spawn();
        game.Step();
    }
}
