/*
 * Holds the menu texts as one static array, where a row's position is its only tie to a level: a
 * row carries no id. T pairs a Russian and an English string, Row groups four such pairs, and the
 * constants supply wording that several rows share. Even indexes hold tasks and odd indexes hold
 * the picture levels between them, whose finish text usually leads into the next task. For
 * example, Rows[1] ends with the friends needing help to take the harvest home, and Rows[2] is the
 * loading of the cart.
 */
using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>The menu texts of the level table, in playing order: title, task, win and fail, in Russian and English.</summary>
internal static class LevelTexts
{
    /// <summary>
    /// The four parameters have the same type, so the compiler can't catch a finish text passed
    /// where the fail text belongs; the order title, intro, finish, fail has to be kept by hand in
    /// each row. The record's properties can't be reassigned after construction, but that protects
    /// only the references: the StringLocalized objects behind them are shared with whoever reads
    /// the row.
    /// </summary>
    public sealed record Row(StringLocalized Title, StringLocalized Intro, StringLocalized Finish, StringLocalized Fail);

    /// <summary>
    /// Takes Russian first and English second, while BuiltInStrings.S takes English first, so a
    /// line copied from one table to the other needs its strings swapped. Both parameters are plain
    /// strings, and a mix-up would show only as the wrong language on screen. Each call makes a new
    /// object, so two rows built from the same constants share the wording but not the
    /// StringLocalized instance. No key is passed, since these texts are reached by position and
    /// not through getStringLoc.
    /// </summary>
    private static StringLocalized T(string ru, string en) => new(ru, en);

    /// <summary>
    /// Title of seven picture levels, Rows[1], [3], [7], [9], [11], [13] and [15]. The later
    /// picture levels Rows[19], [21] and [23] have titles of their own, so a change here doesn't
    /// reach them.
    /// </summary>
    private const string PictureTitleRu = "СОБЕРИ КАРТИНКУ";
    private const string PictureTitleEn = "MAKE THE PICTURE";
    /// <summary>
    /// Title of Rows[5] and Rows[17], where the player opens a picture by tapping the right pieces
    /// instead of putting them in place. Rows[19] also asks to open a picture in its intro, but is
    /// titled "BRUNO".
    /// </summary>
    private const string OpenTitleRu = "ОТКРОЙ КАРТИНКУ";
    private const string OpenTitleEn = "OPEN THE PICTURE";
    /// <summary>
    /// Fail text of the picture levels Rows[3] and Rows[7]. The picture levels that run against
    /// time take their fail text from three shared pairs or have their own, so neighbouring ones
    /// don't repeat the same sentence.
    /// </summary>
    private const string TooSlowPictureRu = "Время истекло. Надо было собирать картинку быстрее! Попробуем ещё раз?";
    /// <summary>
    /// Says the same as the Russian in a softer form; the two languages match in meaning, not word
    /// for word.
    /// </summary>
    private const string TooSlowPictureEn = "Time is up! Shall we try again, a little faster?";
    /// <summary>
    /// Fail text of the picture levels Rows[9] and Rows[13]. It names the picture, so it doesn't
    /// suit a task row such as peeling.
    /// </summary>
    private const string LateRu = "Ты не успел вовремя собрать картинку! Попробуешь ещё раз?";
    private const string LateEn = "The picture wasn't finished in time! Will you try again?";
    /// <summary>
    /// Fail text of the picture levels Rows[11] and Rows[15], which alternate with the two that use
    /// LateRu.
    /// </summary>
    private const string UnfinishedRu = "Время кончилось, а картинка не собрана... Попробуем ещё раз?";
    private const string UnfinishedEn = "Time is up and the picture isn't finished... Shall we try again?";
    /// <summary>
    /// Fail text for losing by wrong choices and not by the clock. It mentions neither picture nor
    /// time, which lets the picture level Rows[5] and the sorting task Rows[6] share it.
    /// </summary>
    private const string MistakesRu = "Слишком много ошибок! Давай попробуем ещё раз?";
    private const string MistakesEn = "Too many mistakes! Shall we try again?";
    /// <summary>
    /// Fail text of two timed tasks, the plums in Rows[4] and the peeling in Rows[8]. It leaves out
    /// the picture that the other shared time-out texts mention.
    /// </summary>
    private const string TimeOverRu = "Время кончилось... Попробуем ещё раз?";
    private const string TimeOverEn = "Time is up... Shall we try again?";

    /// <summary>
    /// Inserting, removing or moving a row shifts the texts of the levels after it, so a change in
    /// playing order must be made here at the same position. There are 24 rows, indexes 0 to 23; a
    /// new row put at index 2 would push the cart's texts to index 3, where a picture level's texts
    /// stood. The array is built once, when the class is first used, and is shared by the whole
    /// process, unlike the state kept per EngineContext. The readonly keyword fixes the array
    /// reference only; its elements can still be replaced, so readers should treat them as
    /// constant.
    /// </summary>
    public static readonly Row[] Rows =
    [
        new(T("ОГОРОД", "THE GARDEN"),
            T("Помоги друзьям собрать урожай в огороде, пока овощи не испортились!", "Help the friends harvest the garden before the vegetables spoil!"),
            T("С твоей помощью друзья справились с работой вовремя!", "Good job! All the vegetables have been harvested!"),
            T("Друзья не успели сделать работу вовремя.\nПопробуем ещё раз?", "The friends didn't finish in time.\nShall we try again?")),
        new(T(PictureTitleRu, PictureTitleEn),
            T("Кусочки картинки перепутались! Расставь их по местам и узнай, чем заняты друзья.", "The picture is all mixed up! Put the pieces back and see what the friends are doing."),
            T("Картинка собрана! Оказывается, друзья вывозят собранный урожай и им нужна твоя помощь!", "The picture is done! The friends are taking the harvest home, and they need your help!"),
            T("Время истекло. Тебе надо было быть расторопнее! Давай попробуем ещё раз?", "Time is up! Let's be a little quicker. Shall we try again?")),
        new(T("СОБРАТЬ ОВОЩИ", "LOAD THE CART"),
            T("Бруно называет овощ или фрукт, а ты положи его в тележку Милы. Смотри не перепутай!", "Bruno names a vegetable or a fruit. Put it into Mila's cart, and don't mix them up!"),
            T("Овощи и фрукты правильно сложены и вовремя вывезены! Молодец!", "Everything is in the cart and on its way home. Well done!"),
            T("Не успели! Давай попробуем ещё раз?", "Not quite in time! Shall we try again?")),
        new(T(PictureTitleRu, PictureTitleEn),
            T("Расставь фрагменты по местам и собери картинку, чтобы узнать, кто сидит на дереве!", "Put the pieces in place to find out who is sitting in the tree!"),
            T("Пип и Тина забрались на яблоню и машут нам. Кажется, им нужна помощь!", "Pip and Tina climbed the apple tree and are waving. It looks like they need help!"),
            T(TooSlowPictureRu, TooSlowPictureEn)),
        new(T("СОБЕРИ СЛИВЫ", "PICK THE PLUMS"),
            T("Жёлтые сливы клади в корзину, а синими угости Пипа!", "Put the yellow plums into the basket and give the blue ones to Pip!"),
            T("Все сливы собраны! Пип доволен, а корзина полна!", "All the plums are picked! Pip is happy and the basket is full!"),
            T(TimeOverRu, TimeOverEn)),
        new(T(OpenTitleRu, OpenTitleEn),
            T("Запомни кусочки, которые тебе покажут, и нажми на них, чтобы открыть всю картинку и узнать, чем занят Бруно!", "Remember the pieces you are shown and tap them to open the whole picture and see what Bruno is busy with!"),
            T("Бруно выбирает самые лучшие овощи из урожая. Поможешь ему?", "Bruno is choosing the best vegetables from the harvest. Will you help him?"),
            T(MistakesRu, MistakesEn)),
        new(T("СОРТИРОВКА", "SORTING"),
            T("Помоги Бруно выбрать хорошие овощи! Кривые, гнилые, грязные и червивые нам не нужны.", "Help Bruno pick the good vegetables! We don't want crooked, rotten, dirty or wormy ones."),
            T("Ты выбрал для Бруно самые лучшие овощи!", "You picked the very best vegetables for Bruno!"),
            T(MistakesRu, MistakesEn)),
        new(T(PictureTitleRu, PictureTitleEn),
            T("Собери картинку и узнай, с чем ещё Миле нужна помощь!", "Put the picture together and find out what else Mila needs help with!"),
            T("Миле нужно почистить овощи. Поможем ей!", "Mila needs to peel the vegetables. Let's help her!"),
            T(TooSlowPictureRu, TooSlowPictureEn)),
        new(T("ЧИСТКА ОВОЩЕЙ", "PEELING"),
            T("Помоги Миле почистить овощи: аккуратно срезай кожуру ножом!", "Help Mila peel the vegetables: carefully cut off the skin with the knife!"),
            T("Ты превосходно справился! Что у нас там дальше?", "You did a wonderful job! What's next?"),
            T(TimeOverRu, TimeOverEn)),
        new(T(PictureTitleRu, PictureTitleEn),
            T("Снова Мила? Собери картинку и посмотри, что она делает!", "Mila again? Put the picture together to see what she is doing!"),
            T("Мила собирается нарезать овощи большим ножом!", "Mila is about to cut the vegetables with a big knife!"),
            T(LateRu, LateEn)),
        new(T("НАРЕЗКА ОВОЩЕЙ", "SLICING"),
            T("Помоги Миле нарезать овощи: быстро проводи пальцем по каждому овощу, который подлетает вверх!", "Help Mila slice the vegetables: swipe quickly across each one as it flies up!"),
            T("Смотрите, как наши ингредиенты аппетитно переливаются свежим соком!", "Look how juicy and fresh our ingredients are!"),
            T("Слишком много промахов, так не годится! Попробуем ещё раз?", "Too many misses! Shall we try again?")),
        new(T(PictureTitleRu, PictureTitleEn),
            T("Расставь кусочки картинки по местам и узнай, что будет дальше!", "Put the pieces in place and find out what happens next!"),
            T("Картинка собрана! Пришло время жарить, варить и тушить!", "The picture is done! Time to fry, boil and stew!"),
            T(UnfinishedRu, UnfinishedEn)),
        new(T("ГОТОВКА", "COOKING"),
            T("Чтобы приготовить правильное блюдо, надо правильно поддерживать огонь! Справишься?", "To cook a good dish you have to keep the fire just right! Can you do it?"),
            T("Блюда готовы! Всё проварилось и прожарилось правильно! И ничего не подгорело!", "The dishes are ready! Everything is cooked just right, and nothing got burnt!"),
            T("Огонь был слишком сильный и всё сгорело! Попробуем ещё раз?", "The fire was too strong and everything burnt! Shall we try again?")),
        new(T(PictureTitleRu, PictureTitleEn),
            T("Собери картинку и посмотри, что вы с Милой приготовили!", "Put the picture together and see what you and Mila have cooked!"),
            T("Блюда выглядят очень аппетитно! А теперь пора за стол!", "The dishes look delicious! Now it's time to eat!"),
            T(LateRu, LateEn)),
        new(T("ОБЕД", "LUNCH"),
            T("Мила приготовила блюдо для каждого друга. Накорми троих друзей тем, что хочет каждый!", "Mila has cooked a dish for every friend. Give each of the three friends the dish they ask for!"),
            T("Наконец друзья сыты и довольны!", "At last the friends are full and happy!"),
            T("Обед слишком затянулся, и все блюда остыли и стали невкусными! Попробуем ещё раз?", "Lunch took so long that the food got cold! Shall we try again?")),
        new(T(PictureTitleRu, PictureTitleEn),
            T("Собери картинку и узнай, чем закончился обед у Милы!", "Put the picture together and see how lunch at Mila's ended!"),
            T("Оказывается, Пип — самый благодарный едок!", "It turns out Pip enjoyed lunch the most!"),
            T(UnfinishedRu, UnfinishedEn)),
        new(T("НАЙДИ МОРКОВКУ", "FIND THE CARROTS"),
            T("Пип всё ещё голоден после обеда! Помоги ему найти всю морковку, спрятанную в комнате.", "Pip is still hungry after lunch! Help him find all the carrots hidden around the room."),
            T("Вся морковка найдена, и Пип может подкрепиться!", "All the carrots are found, and Pip can have a snack!"),
            T("Ты слишком долго ищешь, Пип не может ждать! Попробуем ещё раз?", "You took too long, and Pip can't wait! Shall we try again?")),
        new(T(OpenTitleRu, OpenTitleEn),
            T("Открой картинку и узнай, чем занялся Бруно после обеда!", "Open the picture and find out what Bruno did after lunch!"),
            T("Бруно пошёл в свой огород копать овощи!", "Bruno went to his garden to dig up vegetables!"),
            T("Ой, опять не та карточка! Ничего страшного, давай посмотрим внимательно и попробуем ещё раз!", "Oops, the wrong card again! Never mind, let's look carefully and try again!")),
        new(T("ВРЕДИТЕЛИ", "PESTS"),
            T("Вредители заполонили огород Бруно! Поймай всех гусениц и спаси урожай!", "Pests have taken over Bruno's garden! Catch all the caterpillars and save the harvest!"),
            T("Ура! Ты прошёл по огороду и помог Бруно спасти урожай!", "Hooray! You made it through the garden and helped Bruno save the harvest!"),
            T("Тебе надо быть расторопнее, иначе гусеницы съедят весь урожай!", "Be a little quicker, or the caterpillars will eat the whole harvest!")),
        new(T("БРУНО", "BRUNO"),
            T("Открой картинку и узнай, что решил сделать Бруно после обеда!", "Open the picture and find out what Bruno decided to do after lunch!"),
            T("Бруно отправился в лес за земляникой!", "Bruno set off to the forest for wild strawberries!"),
            T("Ты собираешь слишком медленно, Бруно не станет ждать! Попробуем ещё раз?", "You're putting it together too slowly, Bruno won't wait! Shall we try again?")),
        new(T("ПО ЯГОДЫ", "BERRY PICKING"),
            T("Нажимай на кнопки, чтобы Бруно шёл по поляне и собирал по дороге ягоды!", "Press the buttons to walk Bruno across the glade and catch the berries on the way!"),
            T("Бруно собрал достаточно земляники! Куда же он пойдёт теперь?", "Bruno has picked enough strawberries! Where will he go now?"),
            T("Ты пропускаешь слишком много ягодок! Придётся начать сначала!", "Too many berries missed! Let's start again!")),
        new(T("БРУНО", "BRUNO"),
            T("Собери картинку и узнай, куда Бруно отнёс землянику!", "Put the picture together and find out where Bruno took the strawberries!"),
            T("Он отнёс её Миле, чтобы она приготовила что-нибудь вкусное!", "He took them to Mila so she could cook something tasty!"),
            T("Ты собираешь слишком долго, Бруно может уйти! Попробуем ещё раз?", "You're taking too long, Bruno might leave! Shall we try again?")),
        new(T("ПОМОГИ МИЛЕ!", "HELP MILA!"),
            T("На кухне у Милы так много всего, что одной ей не разобраться! Помоги найти продукты, которые ей нужны для готовки.", "Mila's kitchen is so full that she can't sort it out alone! Help her find the ingredients she needs."),
            T("Все продукты найдены, и Мила приготовит что-то вкусное!", "All the ingredients are found, and Mila will cook something tasty!"),
            T("Мила не привыкла ждать, ищи быстрее! Попробуем ещё раз?", "Mila doesn't like waiting, search faster! Shall we try again?")),
        new(T("ПИРОГ", "THE PIE"),
            T("Собери картинку и узнай, что Мила приготовила для друзей!", "Put the picture together and find out what Mila cooked for her friends!"),
            T("Из продуктов, которые собрали друзья, Мила испекла большой, красивый и вкусный пирог!", "From everything the friends gathered, Mila baked a big, beautiful, tasty pie!"),
            T("Ты слишком долго собираешь картинку! Попробуем заново?", "You're taking too long with the picture! Shall we start over?")),
    ];
}
