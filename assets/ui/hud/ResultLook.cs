/*
 * Supplies the sounds and the banner pictures for the end of a battle. Both clips are built from
 * Horn chords with a low sliding tone under the last one, and Banner pairs a painted strip with an
 * icon for each outcome. The caller passes in the banner's strip, icon and label, and the returned
 * ResultBanner holds them beside both sets of sprites.
 */
using Kestrane.Assets.Sounds;

namespace Kestrane.Assets;

/// <summary>How victory and defeat look and sound.</summary>
public static class ResultLook
{
    const int StripPixels = 64;

    public static readonly AudioClip Fanfare = AudioClip.Of(3, synth =>
    {
        // Three single notes start at 0, 0.15 and 0.3, so the chord at 0.45 falls on the next even
        // step.
        foreach (var (i, note) in new[] { -14, -9, -5 }.Index())
            Horn(synth, at: i * 0.15f, hold: 0.06f, decay: 0.25f, note);
        Horn(synth, at: 0.45f, hold: 0.25f, decay: 0.3f, -2, -5, -14);
        // Hold and decay carry the last chord to 0.95 + 0.6 + 1.2 = 2.75, within the clip's length
        // of 3; longer values need a longer clip.
        Horn(synth, at: 0.95f, hold: 0.6f, decay: 1.2f, 3, -2, -5, -21);
        synth.Tone(80, 0.6f, at: 0.95f, toHz: 45).Bell(Synth.Note(15), 1.4f, at: 0.95f, gain: 0.3f).Reverb();
    }, SoundLevels.Interface);

    public static readonly AudioClip Lament = AudioClip.Of(3, synth =>
    {
        Horn(synth, at: 0, hold: 0.2f, decay: 0.4f, -12, -24);
        Horn(synth, at: 0.45f, hold: 0.2f, decay: 0.4f, -14, -26);
        Horn(synth, at: 0.9f, hold: 0.5f, decay: 1.4f, -16, -19, -31);
        synth.Tone(60, 1, at: 0.9f, toHz: 35).Reverb();
    }, SoundLevels.Interface);

    public static ResultBanner Banner(Image strip, Image icon, Label message) => new()
    {
        strip = strip,
        icon = icon,
        message = message,
        winStrip = Strip(Color.Hex(0x4A3510), Theme.Accent),
        winIcon = IconSprite("Ui/trophy").Tinted(Theme.Accent),
        defeatStrip = Strip(Color.Hex(0x481614), Theme.Enemy),
        defeatIcon = IconSprite("Ui/skull").Tinted(Theme.Bad),
    };

    /// <summary>A band with bright rims that glows in the middle and fades out to both sides.</summary>
    static Sprite Strip(Color glow, Color rim) =>
        Sprite.FromTexture(new Vector2(StripPixels), () => Texture.Paint(StripPixels, 2 * StripPixels, uv =>
        {
            // Turns uv into the distance from the middle, 0 at the centre and 1 at the edges, so
            // one formula serves both halves.
            var off = Vector2.Abs(2 * uv - Vector2.One);
            var color = off.Y > 0.97f ? rim : Color.Lerp(glow, Theme.Night, 1.6f * off.X + 0.3f * off.Y);
            // The argument of Smooth falls to 1 at off.X = 0.5 and to 0 at the sides, so only the
            // outer halves fade.
            return color.WithAlpha(0.94f * Maths.Smooth(2 * (1 - off.X)));
        }));

    static void Horn(Synth synth, float at, float hold, float decay, params ReadOnlySpan<int> chord)
    {
        foreach (var note in chord)
        {
            // A quiet saw with a slower attack lies over each triangle note and brightens it just
            // after it starts.
            synth.Tone(Synth.Note(note), decay, at, gain: 0.5f, wave: Wave.Triangle, attack: 0.03f, hold: hold)
                .Tone(Synth.Note(note), decay, at, gain: 0.12f, wave: Wave.Saw, attack: 0.05f, hold: hold);
        }
    }
}
