namespace QuorvelLib.AI;

/// <summary>Creates bots and picks their display names.</summary>
/// <param name="botRandom">The source of the bots' own whims, for battles that must repeat.</param>
public sealed class BotFactory(GameData gameData, IRandom random, IRandom? botRandom = null)
{
    public static readonly IReadOnlyList<string> names =
    [
        "Барсук", "Кречет", "Шершень", "Туман", "Гвоздь", "Лесник", "Ворчун", "Полынь", "Кремень",
        "Сыч", "Бархан", "Егерь", "Штиль", "Росомаха", "Уголёк", "Якорь", "Стриж", "Молчун",
        "Пепел", "Вьюга", "Сверчок", "Компас", "Хорёк", "Зубр", "Искра", "Лоцман", "Репей",
        "Сумрак", "Фитиль", "Чибис", "Омут", "Бурелом", "Галка", "Дятел", "Ёрш", "Жук",
        "Заноза", "Иней", "Капкан", "Лис", "Маяк", "Норд", "Окунь", "Пескарь", "Рысь",
        "Скиф", "Тайга", "Уж", "Филин", "Хмель", "Циркуль", "Часовщик", "Шмель", "Щепка",
        "Эхо", "Юнга", "Ястреб", "Валун", "Гроза", "Дрозд", "Кедр", "Мираж", "Осока",
    ];

    public readonly GameData gameData = gameData;

    /// <summary>Every character is played by the same kind of bot.</summary>
    public SimpleBot CreateBotImpl(int characterId) => new(botRandom);

    /// <summary>A bot that is ready to play one character of a prepared battle.</summary>
    public SimpleBot CreateFor(TbsGame game, Pers pers)
    {
        var bot = CreateBotImpl(pers.character);
        bot.Initialize(game.world, game.map, game.thetaLosFunc);
        bot.SetPers(pers);
        return bot;
    }

    public string GetRandomName() => names[random.Range(0, names.Count)];
}
