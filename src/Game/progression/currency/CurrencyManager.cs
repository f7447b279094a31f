using System.Globalization;

namespace Kelvanto.Manager;

/// <summary>The player's four balances, and the only place where they change.</summary>
public sealed class CurrencyManager : ManagerClass, ISingleton, ISavedFeature
{
    private readonly Dictionary<CurrencyDataType, ulong> data = [];
    private readonly Dictionary<CurrencyDataType, Bindable<BigInteger>> balances =
        System.Enum.GetValues<CurrencyDataType>().ToDictionary(type => type, _ => new Bindable<BigInteger>(0));
    private readonly DebouncedSave save;
    private BigInteger gold;
    private int claimsUnderway;
    private Task lastClaim = Task.CompletedTask;
    private (DateTime Day, BigInteger Gold) earned;

    public CurrencyManager()
    {
        save = Add(new DebouncedSave { WritesWhenUnmarked = true });
    }

    public event Action<CurrencyDataType>? OnValueChanged;

    /// <summary>The balances as sign-in read them.</summary>
    public FirestoreCurrency storedBalances { get; private set; } = new();

    /// <summary>The gold earned on the game clock's current date.</summary>
    public BigInteger dailyEarnGold => earned.Day == Today ? earned.Gold : 0;

    private static DateTime Today => GameDatabase.Instance.today.Date;

    public async Task Load(PlayerDocuments documents)
    {
        var read = await documents.Info<FirestoreCurrency>(FirestoreUserDocType.Currency);

        // Unreadable gold must fail here, where the player is told, and not when the game starts.
        read.ParseGold();
        storedBalances = read;
    }

    public void SetFirestoreData()
    {
        gold = storedBalances.ParseGold();
        data[CurrencyDataType.Ruby] = storedBalances.Ruby;
        data[CurrencyDataType.Sapphire] = storedBalances.Sapphire;
        data[CurrencyDataType.ItemStone] = storedBalances.ItemStone;
        earned = (Today, CurrencyLedger.LoadDayGold(Today));
        foreach (var type in System.Enum.GetValues<CurrencyDataType>())
        {
            Announce(type);
        }
    }

    public BigInteger GetGold() => gold;

    /// <summary>A balance as the screens show it, gold included.</summary>
    public Source<BigInteger> Balance(CurrencyDataType type) => balances[type];

    /// <summary>The balance of ruby, sapphire or item stones.</summary>
    public ulong GetValue(CurrencyDataType type) => data.GetValueOrDefault(type);

    public void AddGold(BigInteger amount)
    {
        gold += amount;
        earned = (Today, dailyEarnGold + amount);
        Announce(CurrencyDataType.Gold);
        UserLogController.Instance.UpdateLocal(UserLogType.TotalEarnGold, amount);
    }

    /// <summary>False, with nothing changed, when the balance is short.</summary>
    public bool MinusGold(BigInteger amount)
    {
        if (gold < amount)
        {
            return false;
        }

        gold -= amount;
        Announce(CurrencyDataType.Gold);
        return true;
    }

    /// <summary>Adds to a balance. <paramref name="itemName"/> is the reason that the log gives.</summary>
    public void PlusCurrency(CurrencyDataType type, ulong amount, string itemName)
    {
        if (type == CurrencyDataType.Gold)
        {
            AddGold(amount);
            return;
        }

        var statistic = StatisticOf(type);
        CurrencyLedger.RecordPlus(type, amount);
        CurrencyLedger.LogStep(type, "[Add] Previous", GetValue(type), amount, itemName);
        data[type] = GetValue(type) + amount;
        CurrencyLedger.LogStep(type, "[Add] After", GetValue(type), amount, itemName);
        Announce(type);
        UserLogController.Instance.UpdateLocal(statistic, amount);
    }

    /// <summary>Adds to a balance and shows the gain as a toast.</summary>
    public void Award(CurrencyDataType type, ulong amount, string itemName)
    {
        PlusCurrency(type, amount, itemName);
        ManagerController.Instance.popupManager.PopupMiddleCurrencyNotification(type, amount);
    }

    /// <summary>False when the balance is short, and for gold, which <see cref="MinusGold"/> spends.</summary>
    public bool MinusCurrency(CurrencyDataType type, ulong amount, string itemName)
    {
        var balance = GetValue(type);
        CurrencyLedger.RecordMinus(type, amount);
        CurrencyLedger.LogStep(type, "[Minus] Start", balance, amount, itemName);
        if (type == CurrencyDataType.Gold)
        {
            return false;
        }

        if (balance < amount)
        {
            LogController.Log(
                GameLogType.Assert,
                $"[{type} Assert] Current Value:{balance}, Minus Value: {amount}, From: {itemName}");
            return false;
        }

        data[type] = balance - amount;
        CurrencyLedger.LogStep(type, "[Minus] Finish", GetValue(type), amount, itemName);
        Announce(type);
        return true;
    }

    /// <summary>Adds the four balances of this moment to a batch, with a credit that is not paid yet.</summary>
    internal void AddUpdateBatch(WriteBatch batch, (CurrencyDataType Type, ulong Amount)? credit = null)
    {
        ulong Plus(CurrencyDataType type) => credit is { } paid && paid.Type == type ? paid.Amount : 0;

        var goldAfter = gold + Plus(CurrencyDataType.Gold);
        batch.Update(firestore.InfoDocument(FirestoreUserDocType.Currency), new Dictionary<string, object>
        {
            [nameof(CurrencyDataType.Gold)] = goldAfter.ToString(CultureInfo.InvariantCulture),
            [nameof(CurrencyDataType.Ruby)] = GetValue(CurrencyDataType.Ruby) + Plus(CurrencyDataType.Ruby),
            [nameof(CurrencyDataType.Sapphire)] = GetValue(CurrencyDataType.Sapphire) + Plus(CurrencyDataType.Sapphire),
            [nameof(CurrencyDataType.ItemStone)] = GetValue(CurrencyDataType.ItemStone) + Plus(CurrencyDataType.ItemStone),
        });
    }

    /// <summary>Whether a claim is on its way, which every save waits for.</summary>
    internal bool IsClaiming => claimsUnderway > 0;

    /// <summary>Stores the balances now, for a gain that can't be had twice or a price that can't come back.</summary>
    public void Save() => save.Write();

    /// <summary>
    /// Stores a claim with the balances and every feature's marks in one write, and pays it as the answer comes, before
    /// any other save may go. Says whether it was claimed.
    /// </summary>
    internal async Task<bool> SaveClaim(StoredClaim claim, Action pay)
    {
        // A claim's balances are written as they stand with its own credit, so each waits for the one before.
        claimsUnderway++;
        var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var before = lastClaim;
        lastClaim = turn.Task;
        var isClaimed = false;
        try
        {
            await before;
            isClaimed = await save.WriteClaim(claim);
            if (isClaimed)
            {
                pay();
            }
        }
        finally
        {
            claimsUnderway--;
            turn.SetResult();
        }

        // What was held back goes now, with what the claim has paid.
        save.Write();
        return isClaimed;
    }

    /// <summary>Stores the balances now, in one batch with a write of what they have just paid for.</summary>
    public void SaveWith(object key, Action<WriteBatch> write)
    {
        save.Mark(key, write);
        save.Write();
    }

    /// <summary>
    /// Stores the balances now, as <see cref="SaveWith"/> does, and gives the refusal that the service answered with,
    /// if it refused the write; the write is then tried again with the next save.
    /// </summary>
    public Task<CloudException?> SaveWithNow(object key, Action<WriteBatch> write)
    {
        save.Mark(key, write);
        return save.WriteNow();
    }

    /// <summary>
    /// Stores the balances now, in one batch with a field of the user document that they have just paid for. The
    /// value is read as the batch is built.
    /// </summary>
    public void SaveWithUserField(string field, Func<object> value)
    {
        MarkUserField(field, value);
        save.Write();
    }

    /// <summary>
    /// Stores a field of the user document now, as <see cref="SaveWithUserField"/> does, and gives the refusal that the
    /// service answered with, if it refused the write; a refused field is not written again.
    /// </summary>
    public async Task<CloudException?> StoreUserField(string field, Func<object> value)
    {
        MarkUserField(field, value);
        var refusal = await save.WriteNow();
        if (refusal is not null)
        {
            save.Unmark(field);
        }

        return refusal;
    }

    /// <summary>The balances go out with every other feature's save, so nothing of their own waits.</summary>
    public void WriteBatches() => save.WriteIfMarked();

    public void AddFirstDocuments(FirstDocuments documents) =>
        documents.Add(FirestoreUserDocType.Currency, new FirestoreCurrency());

    void ISavedFeature.TakeOver() => SetFirestoreData();

    /// <summary>Stores <see cref="dailyEarnGold"/> on this device and queues it for the user document.</summary>
    public void StoreDailyEarnGold() => CurrencyLedger.StoreDayGold(Today, dailyEarnGold);

    public void AddValueChangedEvent(Action<CurrencyDataType> action) => OnValueChanged += action;

    public void DelValueChangedEvent(Action<CurrencyDataType> action) => OnValueChanged -= action;

    private void MarkUserField(string field, Func<object> value) =>
        save.Mark(field, batch => batch.Update(firestore.UserDocument, field, value()));

    private void Announce(CurrencyDataType type)
    {
        balances[type].Set(type == CurrencyDataType.Gold ? gold : GetValue(type));
        OnValueChanged?.Invoke(type);
    }

    private static UserLogType StatisticOf(CurrencyDataType type) => type switch
    {
        CurrencyDataType.Ruby => UserLogType.TotalEarnRuby,
        CurrencyDataType.Sapphire => UserLogType.TotalEarnSapphire,
        CurrencyDataType.ItemStone => UserLogType.TotalEarnItemStone,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
