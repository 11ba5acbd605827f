using Kestrane.Assets;
using static Kestrane.Assets.ButtonKit;
using static Kestrane.Assets.LayoutKit;
using static Kestrane.Assets.TextKit;

namespace Kestrane.Tools;

/// <summary>The template of the console that the <see cref="Logger"/> opens.</summary>
public static class ConsoleLayout
{
    public static void Register() => Resources.Register("ConsoleView", Build);

    static ConsoleView Build() =>
        Layer("Console", UiOrder.Developer,
            Panel(
                Row(Title("Console").Grow(),
                    Button(out var clear, Theme.Secondary.Small, "Clear"),
                    IconButton(out var close, "Ui/close", Theme.Quiet.Small)),
                ScrollList(out var scroll, Text(out var text, Theme.Small.Wrapped)).Grow())
            .Width(340).AlongRight(Theme.Margin))
        .Add(new ConsoleView { text = text, close = close.button, clear = clear.button, scrollbar = scroll });
}
