namespace Kestrane.Engine.Tests;

public sealed class KeyboardTests : IDisposable
{
    readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_key_pressed_with_a_modifier_is_seen_with_it_however_quickly_both_are_let_go()
    {
        // A quick Alt+Enter: by the next frame the Alt may be up again, and before the Enter.
        Input.FeedKey(Key.Alt, down: true);
        game.Step();
        Input.FeedKey(Key.Enter, down: true);
        Input.FeedKey(Key.Alt, down: false);
        game.Step();
        Assert.True(Input.Pressed(Key.Enter) && Input.Held(Key.Alt));

        // Or the whole chord, up and down, comes between two frames.
        Input.FeedKey(Key.Enter, down: false);
        game.Step();
        Assert.False(Input.Held(Key.Alt));
        Input.FeedKey(Key.Alt, down: true);
        Input.FeedKey(Key.Enter, down: true);
        Input.FeedKey(Key.Alt, down: false);
        Input.FeedKey(Key.Enter, down: false);
        game.Step();
        Assert.True(Input.Pressed(Key.Enter) && Input.Held(Key.Alt));

        game.Step();
        Assert.True(Input.Released(Key.Enter) && Input.Released(Key.Alt));
    }
}
