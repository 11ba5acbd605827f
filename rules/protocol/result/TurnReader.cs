/*
 * Walks a turn result from front to back in the order ResultBuilder writes it: a counted list of
 * events, a block for each character, then the scores if the battle has ended. Each piece goes to
 * the receiver as soon as it is decoded, so the callbacks follow wire order and events come before
 * actions. Records carry no length, so a branch that takes more or fewer bytes than were written
 * shifts everything read after it.
 */
namespace QuorvelLib.Client;

/// <summary>Parses a turn result for a <see cref="TurnReceiver"/>, consuming exactly its bytes.</summary>
public sealed class TurnReader(int playersCount, TurnReceiver receiver)
{
    public ILog log { get; set; } = new NullLogger();

    public void Read(ByteReader reader)
    {
        var gameOver = false;
        // The count byte is read once, when the loop starts; zero goes straight on to the
        // characters.
        for (int events = reader.ReadByte(); events > 0; events--)
        {
            var type = (EvType)reader.ReadByte();
            ReadEvent(type, reader);
            // Or-ing keeps the flag set even when other events follow the game over event.
            gameOver |= type == EvType.gameOver;
        }

        // The number of blocks is not in the data, so playersCount must equal the number of plans
        // that were written.
        for (var i = 0; i < playersCount; i++)
            ReadCharacter(reader);
        // The scores lie behind the character blocks, which is why the flag is only acted on here.
        if (gameOver)
            ReadScores(reader);
    }

    void ReadEvent(EvType type, ByteReader reader)
    {
        switch (type)
        {
            case EvType.light:
                receiver.OnLight(new LightEvent(reader));
                break;
            case EvType.hide:
                receiver.OnHide(new HideEvent(reader));
                break;
            case EvType.molotov:
                receiver.OnMolotov(new MolotovEvent(reader));
                break;
            case EvType.poison:
                receiver.OnPoison(new PoisonEvent(reader));
                break;
            case EvType.bleeding:
                receiver.OnBleeding(new BleedEvent(reader));
                break;
            case EvType.mortarFire:
                receiver.OnMortarFire(new MortarFireEvent(reader));
                break;
            case EvType.trap:
                receiver.OnTrap(new TrapEvent(reader));
                break;
            case EvType.mine:
                receiver.OnMine(new MineEvent(reader));
                break;
            case EvType.preparation:
                receiver.OnPreparation(new PreparationEvent(reader));
                break;
            case EvType.gameOver:
                receiver.OnGameOver(new GameOverEvent(reader));
                break;
            default:
                log.Message("Receive unknown event: {0}", (byte)type);
                break;
        }
    }

    void ReadCharacter(ByteReader reader)
    {
        var id = reader.ReadByte();
        receiver.UpdateVisibility(id, (VisibilityCode)reader.ReadByte());
        for (int actions = reader.ReadByte(); actions > 0; actions--)
        {
            // A null action is not reported, yet its bytes are consumed and it still counts
            // towards the total.
            if (ReadAction(reader.ReadByte(), reader) is { } action)
                receiver.OnActionAdded(id, action);
        }
    }

    void ReadScores(ByteReader reader)
    {
        var scores = new Dictionary<byte, BattleEfficiency>(playersCount);
        // The index is evaluated before the right-hand side, so the id byte is read ahead of the
        // 13 bytes of totals.
        for (var i = 0; i < playersCount; i++)
            scores[reader.ReadByte()] = BattleEfficiency.Read(reader);
        receiver.ReceiveScores(scores);
    }

    /// <summary>
    /// Expects the ability id to be consumed already. An id that matches no arm yields a plain
    /// NetAction and takes no further bytes.
    /// </summary>
    static NetAction? ReadAction(byte abilityId, ByteReader reader) => abilityId switch
    {
        _ when Ability.IsShot(abilityId) => ReadShot(abilityId, reader),
        AbilityId.stab => new StabNetAction(reader),
        AbilityId.marker => new MarkerNetAction(reader),
        AbilityId.changeWeapon => new ChangeWeaponNetAction(reader),
        AbilityId.move => new MoveNetAction(reader),
        AbilityId.aoe => ReadAoe(reader.ReadByte(), reader),
        _ => new NetAction(abilityId),
    };

    /// <summary>None when the shooter died before he could fire.</summary>
    static NetAction? ReadShot(byte abilityId, ByteReader reader)
    {
        var sum = (Shot.Sum)reader.ReadByte();
        // Such a record ends with this byte, so returning before the type and count are read
        // leaves the reader at the next action.
        if (sum == Shot.Sum.IamDead)
            return null;

        var type = (Shot.Type)reader.ReadByte();
        // Only the point branch uses the count, but it must be taken for a scatter shot too, as
        // the result starts after it.
        var shotsCount = reader.ReadByte();
        return type switch
        {
            Shot.Type.point => new PointShotNetAction(abilityId, sum, shotsCount, reader),
            Shot.Type.scatter => new ScatterShotNetAction(abilityId, sum, reader),
            _ => new NetAction(abilityId),
        };
    }

    static AoeNetAction ReadAoe(byte type, ByteReader reader) => type switch
    {
        _ when AoeWeapon.IsExplosion(type) => new ExplosionNetAction(type, reader),
        AoeWeapon.stun => new StunNetAction(reader),
        AoeWeapon.trap => new TrapNetAction(reader),
        _ => new AoeNetAction(type, reader),
    };
}
