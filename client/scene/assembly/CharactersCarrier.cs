namespace Kestrane;

/// <summary>One of the own team's models, with its score.</summary>
public sealed record CarriedInfo(BattleEfficiency stats, Node transform, string name, byte id);

/// <summary>Takes the own team's models and scores out of the battle and into the statistics scene.</summary>
public sealed class CharactersCarrier : Component
{
    public GameResult result { get; private set; }
    public int rewardForLvlUp { get; set; }
    public List<CarriedInfo> info { get; } = [];

    public void TakeCharacters(Hollow[] chars, Dictionary<byte, BattleEfficiency> scores, GameResult result)
    {
        this.result = result;
        Node.Keep();
        foreach (var figure in chars.Where(figure => !figure.IsEnemy))
        {
            info.Add(new CarriedInfo(scores[figure.id], figure.Node, figure.name, figure.id));
            figure.Node.SetParent(Node, keepWorldPlace: true);
            BodyAssembler.StandDown(figure.body);
            figure.guiCtrl.Remove();
            figure.gui.Node.Destroy();
            figure.Node.Get<Executor>()?.Remove();
            figure.Remove();
        }
    }
}
