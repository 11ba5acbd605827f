/*
 * Decodes the bytes of one turn and keeps what they report, in the order it was read. Of passes
 * the transcript to a TurnReader as its receiver, and the callbacks below fill the lists while it
 * reads; afterwards the query methods pick out events and actions by type and character.
 */
namespace QuorvelLib.Tests;

/// <summary>Everything a client learns from one turn result.</summary>
sealed class Transcript : TurnReceiver
{
    public readonly List<GameEvent> events = [];
    public readonly List<(byte id, NetAction action)> actions = [];
    public readonly Dictionary<byte, VisibilityCode> visibility = [];

    public byte[] Bytes { get; private init; } = [];

    /// <summary>
    /// Stays empty unless the turn brings scores, which the ledger in RandomBattleTests takes as
    /// the sign that the battle is over.
    /// </summary>
    public Dictionary<byte, BattleEfficiency> Scores { get; private set; } = [];

    public static Transcript Of(byte[] bytes, int players)
    {
        var transcript = new Transcript { Bytes = bytes };
        var reader = new ByteReader(bytes);
        new TurnReader(players, transcript).Read(reader);
        // Bytes left over would mean that writer and reader disagree on the format.
        Assert.Equal(0, reader.Remaining);
        return transcript;
    }

    public T[] Events<T>() => [.. events.OfType<T>()];

    public T[] Actions<T>(byte id) => [.. actions.Where(entry => entry.id == id).Select(e => e.action).OfType<T>()];

    /// <summary>
    /// Fails the test when the character has no such action or more than one.
    /// </summary>
    public T Action<T>(byte id) => Assert.Single(Actions<T>(id));

    /// <summary>
    /// Only the first bullet of the shot; a double shot's other one is in second.
    /// </summary>
    public PointResult Bullet(byte id) => Action<PointShotNetAction>(id).result;

    public void OnLight(LightEvent e) => events.Add(e);

    public void OnHide(HideEvent e) => events.Add(e);

    public void OnMolotov(MolotovEvent e) => events.Add(e);

    public void OnPoison(PoisonEvent e) => events.Add(e);

    public void OnBleeding(BleedEvent e) => events.Add(e);

    public void OnMortarFire(MortarFireEvent e) => events.Add(e);

    public void OnTrap(TrapEvent e) => events.Add(e);

    public void OnMine(MineEvent e) => events.Add(e);

    public void OnPreparation(PreparationEvent e) => events.Add(e);

    public void OnGameOver(GameOverEvent e) => events.Add(e);

    public void ReceiveScores(Dictionary<byte, BattleEfficiency> scores) => Scores = scores;

    /// <summary>
    /// Add throws on a repeated id, so a character reported twice in a turn fails the test.
    /// </summary>
    public void UpdateVisibility(byte id, VisibilityCode visibilityCode) => visibility.Add(id, visibilityCode);

    public void OnActionAdded(byte id, NetAction action) => actions.Add((id, action));
}
