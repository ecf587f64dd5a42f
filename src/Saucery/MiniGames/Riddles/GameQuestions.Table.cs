/*
 * Holds the riddles as a static table and builds each entry from plain strings through one helper,
 * which pairs the Russian and English texts and derives both clip names from a single stem. Init
 * sizes the random draw by the table's length, and initAudio looks up an ask and an answer clip
 * for each entry. Restart then draws an entry, puts its picture on one card and its verse in the
 * task text, while onSuccess shows its answer and plays the answer clip. The page reads the
 * entries and keeps its changing state, such as failCount and answered, in its own fields.
 */
using Saucery.Framework;

namespace Saucery.MiniGames.Riddles;

// The riddles built into the game, in their fixed order; each verse is spoken by its ask clip.
public partial class GameQuestions
{
    /// <summary>
    /// Arguments run: Russian verse, English verse, Russian answer, English answer, picture, clip
    /// stem. The stem "question-book1" gives "question-book1-ask" and "question-book1-answer", and
    /// playAudio matches clips by exactly these names, so a misspelt stem leaves the riddle silent.
    /// The picture name goes to the right card's sprite and is also the name kept off the wrong
    /// cards; both book riddles use item-book.png, so neither gets a second book as a wrong card.
    /// Verses ending in "..." leave their last rhyme to the answer, as "am" does to "JAM", so verse
    /// and answer must change together in each language.
    /// </summary>
    public static readonly RecordQuestion[] questions =
    [
        Riddle("Молчит, а всё расскажет,\nСекреты все покажет.\nЛистай её страницы -\nИ сказка приключится!",
               "It never says a word,\nYet it tells the tales you've heard.\nTurn its pages, one by one,\nAnd the story has begun!",
               "КНИГА", "A BOOK", "item-book.png", "question-book1"),
        Riddle("Склеена и сшита,\nБез дверей, а закрыта.\nКто её откроет,\nМного тайн узнает.",
               "Glued and sewn, it's shut up tight,\nWith no door at all in sight.\nOpen it and you will find\nSecrets for your clever mind!",
               "КНИГА", "A BOOK", "item-book.png", "question-book2"),
        Riddle("Сложишь - он как клин,\nРаскроешь - круглый блин.\nДождик льёт рекой,\nА ты сухой!",
               "Folded up, it's thin and small;\nOpened, it's a roof for all.\nWhen the rain goes drip-drip-drop,\nIt keeps you dry from toe to top!",
               "ЗОНТИК", "AN UMBRELLA", "item-ambrella.png", "question-ambrella"),
        Riddle("Носик длинный у меня,\nГрядки я полью, друзья!\nЯ садовник непростой,\nДождик делаю водой.",
               "I have got a long, long nose,\nI give water to each rose.\nIn the garden I help out:\nRain comes pouring from my spout!",
               "ЛЕЙКА", "A WATERING CAN", "item-leyka.png", "question-watering"),
        Riddle("Ныряет в колодец до самого дна,\nОбратно выходит, водицы полна.",
               "Down the well it dives so deep,\nAnd brings up water for us to keep.",
               "ВЕДРО", "A BUCKET", "item-vedro.png", "question-backet"),
        Riddle("По волосам гуляет,\nКосички заплетает.\nЗубов много у неё,\nНо не кусает ничего.",
               "Through your hair it walks all day.\nLots of teeth, but it won't bite, okay?",
               "РАСЧЁСКА", "A COMB", "item-comb.png", "question-rascheska"),
        Riddle("Над лугом хозяйка летает,\nС цветов нектар собирает.\nЖужжит и мёд несёт.\nКто её назовёт?",
               "Over flowers, busy, bright,\nShe buzzes round from morning light.\nShe brings honey, sweet and runny.\nWho is she, this friend so sunny?",
               "ПЧЕЛА", "A BEE", "item-bee.png", "question-bee"),
        Riddle("В зелёном фраке скрипач\nПо траве несётся вскачь.\nНа скрипочке играет,\nВесь луг развлекает.",
               "A little fiddler dressed in green\nHops through the grass,\nThe jumpiest you've seen!",
               "КУЗНЕЧИК", "A GRASSHOPPER", "item-ghopper.png", "question-grasshoper"),
        Riddle("Круглый, румяный,\nА внутри - окошко.\nК чаю самый званый,\nПоделюсь немножко.",
               "Round and golden,\nWith a hole in the middle.\nShare it with a friend\nAnd have a nibble!",
               "БУБЛИК", "A BAGEL", "item-bublik.png", "question-booblik"),
        Riddle("Бабушка в кастрюле варит\nВсем на радость в воскресенье\nИз малины сладкое...",
               "Grandma stirs the berries, see,\nSweet and sticky, just for me.\nOn my toast, oh yes, I am\nSpreading lots of berry...",
               "ВАРЕНЬЕ", "JAM", "item-jam.png", "question-jam"),
        Riddle("С горячей сковородки\nПрыгнул он, как с лодки.\nКруглый, жёлтый, как один,\nНа тарелке тёплый...",
               "Off the pan it flips up high,\nRound and golden, see it fly!\nWith some honey, for goodness' sake,\nEat a yummy...",
               "БЛИН", "PANCAKE", "item-blin.png", "question-pancake"),
        Riddle("Со свечами и кремом\nНа праздник приходит с нами.\nБез него не бывает пира,\nОн самый сладкий для мира.",
               "With candles and with cream on top,\nAt every party, hip, hip, hop!\nNo birthday feast is done without it,\nSweet and yummy, no doubt about it!",
               "ТОРТ", "A CAKE", "item-cake.png", "question-cake"),
    ];

    /// <summary>A riddle whose clips are the clip stem with "-ask" and "-answer".</summary>
    private static RecordQuestion Riddle(string ru, string en, string answerRu, string answerEn, string picture, string clips) =>
        new(new StringLocalized(ru, en), new StringLocalized(answerRu, answerEn), picture, clips + "-ask", clips + "-answer");
}
