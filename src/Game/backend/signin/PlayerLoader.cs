/*
 * Fetches the user document, spreads its fields over the backend and the game database, and only
 * then lets the saved features read their own documents, so that these load with the user's values
 * already in place.
 */
namespace Kelvanto.FB;

/// <summary>Loads the player's user document, and then the documents of every saved feature.</summary>
internal sealed class PlayerLoader(
    Firestore firestore, FirebaseController backend, GameDatabase database, SavedFeatures features)
{
    public async Task Load()
    {
        await LoadUser();
        await features.Load(new PlayerDocuments(firestore), progress => backend.loadingProgress = progress);
    }

    private async Task LoadUser()
    {
        var user = Records.Read<FirestoreUserFormat>(await firestore.UserDocument.GetAsync());
        backend.userInfo = user;
        database.chatBan = user.IsChatBan;
        database.distancePath = user.DistancePath;
        database.myTrackPoint = user.TrackPoint;
        database.mapDungeonCompleted = SoundReadings.HuntedBosses(user.MapDungeonCompleted);
        database.delveDistance = user.DelveDistance;
        database.GoldKey = user.GoldKey;
        database.averageDPS = user.ParseAverageDPS();
        // Slots are stored under their number as text, so the key "2" sets entry 2; a key that is
        // no number makes int.Parse throw, which ends the load.
        foreach (var (slot, isOpen) in user.ContentsSkillSlot)
        {
            database.contentsSKillSlot[int.Parse(slot)] = isOpen;
        }

        backend.loadingProgress = 0.05f;
    }
}
