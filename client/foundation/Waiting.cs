/*
 * Drives one shared overlay that Show creates on first use and Hide fades out. Show starts the
 * answer deadline and the FadingIn phase, which waits for waitBeforeShow and then raises the
 * alpha; Still follows and counts towards the reconnect button. Hide stops the deadline and starts
 * FadingOut, which ends by deactivating the node. OnUpdate advances these phases and reports the
 * connection lost when the deadline runs out.
 */
namespace Kestrane;

/// <summary>The busy overlay, shown while a request is on its way. It offers a way out if no answer comes.</summary>
public sealed class Waiting : Component
{
    public const string TemplatePath = "Waiting";

    const float targetAlpha = 0.75f;
    const float SecondsBeforeReconnect = 20;

    static Waiting? instance;

    /// <summary>The overlay is up exactly while a request is on its way, so it keeps the one deadline for them all.</summary>
    readonly Deadline answer = new();

    Phase phase;
    /// <summary>
    /// Delay counted before the fade-in. Only HideImpl zeroes it, so a repeated Show while the
    /// overlay is up does not wait again.
    /// </summary>
    float t;
    float showedTime;

    static Waiting() => Host.AtShutdown(() => instance = null);

    enum Phase { Still, FadingIn, FadingOut }

    public static bool loaded => instance is not null;

    /// <summary>Whether a request is being waited for.</summary>
    public static bool Busy => instance is { Node.ActiveSelf: true, phase: not Phase.FadingOut };

    public required Image bg { get; init; }
    public required Image rotateObj { get; init; }
    public required Button reconnect { get; init; }
    public required float rotationSpeed { get; init; }
    public required float showAlphaSpeed { get; init; }
    public required float hideAlphaSpeed { get; init; }
    public required float waitBeforeShow { get; init; }

    public static Waiting GetInstance()
    {
        if (instance is null)
        {
            instance = Resources.Require<Waiting>(TemplatePath);
            instance.Node.Keep();
            instance.Initialize();
        }

        return instance;
    }

    public static void Show() => GetInstance().ShowImpl();

    /// <summary>
    /// Does nothing if the overlay was never created, so a Hide without a Show builds no overlay.
    /// </summary>
    public static void Hide() => instance?.HideImpl();

    protected override void OnUpdate()
    {
        if (answer.RunsOut())
            Game.netSystem.LoseConnection("No answer has come to the request", "SERVER_SILENT");
        rotateObj.Rect.Angle += rotationSpeed * Clock.Delta;
        switch (phase)
        {
            case Phase.FadingIn:
                t += Clock.Delta;
                if (t >= waitBeforeShow)
                    Fade(targetAlpha, showAlphaSpeed);
                break;
            case Phase.FadingOut:
                Fade(0, hideAlphaSpeed);
                // Fade may just have changed the phase to Still, in which case the node goes off
                // in the same frame that the alpha reaches 0.
                Node.SetActive(phase == Phase.FadingOut);
                break;
            default:
                // Counted only in the Still phase, so the 20 seconds begin once the fade-in is
                // over, and each Show starts them again.
                showedTime += Clock.RealDelta;
                reconnect.Node.SetActive(showedTime > SecondsBeforeReconnect);
                break;
        }
    }

    static void OnClickReconnect()
    {
        if (Game.Connected)
            Game.netSystem.ForceDisconnect();
        Login.EnterWithInfoWindow();
    }

    void Initialize()
    {
        rotateObj.Alpha = bg.Alpha = 0;
        reconnect.OnClick += OnClickReconnect;
    }

    void ShowImpl()
    {
        (phase, showedTime) = (Phase.FadingIn, 0);
        answer.Start(ServerPatience.Answer);
        reconnect.Node.SetActive(false);
        Node.SetActive(true);
    }

    void HideImpl()
    {
        (phase, t) = (Phase.FadingOut, 0);
        answer.Stop();
        reconnect.Node.SetActive(false);
    }

    void Fade(float target, float speed)
    {
        rotateObj.Alpha = bg.Alpha = Maths.MoveTowards(bg.Alpha, target, speed * Clock.Delta);
        // The equality test relies on MoveTowards stopping exactly on the target; otherwise the
        // phase would never end.
        if (bg.Alpha == target)
            phase = Phase.Still;
    }
}
