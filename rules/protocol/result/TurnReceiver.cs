namespace QuorvelLib.Client;

/// <summary>Is told what a turn result holds, piece by piece, while <see cref="TurnReader"/> parses it.</summary>
public interface TurnReceiver
{
    void OnLight(LightEvent e);

    void OnHide(HideEvent e);

    void OnMolotov(MolotovEvent e);

    void OnPoison(PoisonEvent e);

    void OnBleeding(BleedEvent e);

    void OnMortarFire(MortarFireEvent e);

    void OnTrap(TrapEvent e);

    void OnMine(MineEvent e);

    void OnPreparation(PreparationEvent e);

    void OnGameOver(GameOverEvent e);

    void ReceiveScores(Dictionary<byte, BattleEfficiency> scores);

    void UpdateVisibility(byte id, VisibilityCode visibilityCode);

    void OnActionAdded(byte id, NetAction action);
}
