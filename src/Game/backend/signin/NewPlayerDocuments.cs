namespace Kelvanto.FB;

/// <summary>Everything that is stored for a player who has just signed up.</summary>
internal static class NewPlayerDocuments
{
    private const int WelcomeMailHours = 72;

    private static readonly (UIViewLanguageType Title, int Ruby)[] WelcomeMails =
    [
        (UIViewLanguageType.PostboxSignUpPresent1, 1000),
        (UIViewLanguageType.PostboxSignUpPresent2, 1000),
        (UIViewLanguageType.PostboxSignUpPresent3, 5000),
    ];

    private static readonly SkillType[] FirstSkills =
        [SkillType.Cooltime, SkillType.Duration, SkillType.GoldBoost, SkillType.AttackBoost];

    private static readonly FirestoreUserCollectionType[] ItemCollections =
    [
        FirestoreUserCollectionType.ItemSwords,
        FirestoreUserCollectionType.ItemAxes,
        FirestoreUserCollectionType.ItemRings,
    ];

    /// <summary>One batch, so that the player gets all of it or none.</summary>
    public static WriteBatch Batch(DocumentDatabase db, FirestoreUserFormat player)
    {
        var batch = db.StartBatch().Set(db.Collection(Firestore.USER_DATABASE).Document(player.UUID), player);
        foreach (var (name, document) in InfoDocuments())
        {
            batch.Set(Collection(FirestoreUserCollectionType.Info).Document(name.ToString()), document);
        }

        foreach (var (collection, document) in ListedDocuments())
        {
            batch.Set(Collection(collection).NewDocument(), document);
        }

        return batch;

        CollectionRef Collection(FirestoreUserCollectionType type) =>
            db.Collection(FirebaseConstants.GetUserCollectionPath(type, player.UUID));
    }

    /// <summary>A map with one entry for each member of an enum, under the member's name.</summary>
    public static Dictionary<string, TValue> MapOf<TKey, TValue>(Func<TKey, TValue> valueOf)
        where TKey : struct, System.Enum => System.Enum.GetValues<TKey>().ToDictionary(key => key.ToString(), valueOf);

    private static (FirestoreUserDocType Name, object Document)[] InfoDocuments() =>
    [
        (FirestoreUserDocType.Currency, new FirestoreCurrency()),
        (FirestoreUserDocType.ItemDrawLevel, new FirestoreItemDrawLevel()),
        (FirestoreUserDocType.GoldPowerUpLevel, new FirestoreGoldPowerUp()),
        (FirestoreUserDocType.RubyPowerUpLevel, new FirestoreRubyPowerUp()),
        (FirestoreUserDocType.CostumePowerUpLevel, new FirestoreCostumePowerUp()),
        (FirestoreUserDocType.FriendsGoldPowerUpLevel, new FirestoreFriendsGoldPowerUp()),
        (FirestoreUserDocType.DelveDungeon, new FirestoreDailyContents(GameContents.DelveDailyTryCount)),
        (FirestoreUserDocType.PalaceCellarDungeon,
            new FirestorePalaceCellarContents(GameContents.PalaceCellarDailyTryCount)),
        (FirestoreUserDocType.GameInfo, new FirestoreUserGameInfo()),
        (FirestoreUserDocType.SkillLevel, MapOf((SkillType skill) => FirstSkills.Contains(skill) ? 1UL : 0UL)),
        (FirestoreUserDocType.Relics, MapOf((RelicsType relic) => FirstRelic(relic))),
        (FirestoreUserDocType.DailyQuest, MapOf((DailyQuestType _) => new FirestoreQuest())),
        (FirestoreUserDocType.MainQuest, MapOf((MainQuestType _) => new FirestoreQuest())),
        (FirestoreUserDocType.Achievement, MapOf((AchievementType _) => new FirestoreQuest())),
    ];

    private static IEnumerable<(FirestoreUserCollectionType Collection, object Document)> ListedDocuments()
    {
        foreach (var (title, ruby) in WelcomeMails)
        {
            yield return (FirestoreUserCollectionType.Postbox, WelcomeMail(title, ruby));
        }

        foreach (var collection in ItemCollections)
        {
            for (var index = 0; index < Constants.ITEM_COUNT; index++)
            {
                yield return (collection, new FirestoreItemData { Index = index });
            }
        }

        foreach (var item in System.Enum.GetValues<ContentsItemEnum>())
        {
            var document = new FirestoreContentsItemData { Index = (int)item, Level = 0 };
            yield return (FirestoreUserCollectionType.ContentsItem, document);
        }
    }

    private static FirestoreRelics FirstRelic(RelicsType relic) =>
        new() { Type = (int)relic, Level = relic == RelicsType.RelicsSword1 ? 1UL : 0UL };

    private static Dictionary<string, object> WelcomeMail(UIViewLanguageType title, int ruby) => new()
    {
        [nameof(FirestorePostBox.Created)] = FieldValue.ServerTimestamp,
        [nameof(FirestorePostBox.Amount)] = ruby,
        [nameof(FirestorePostBox.Expired)] = WelcomeMailHours,
        [nameof(FirestorePostBox.Title)] = title,
        [nameof(FirestorePostBox.Type)] = PostboxType.Ruby,
    };
}
