/*
 * Keeps books on one player from the game log and compares each logged gain with what was due.
 * Check reads the new lines and clears the log; ReadLine turns each into a balance check, a debt
 * raised or lowered in owed, or a one-time entry in paidOnce. A debt below zero, a repeated
 * one-time payment or a balance that does not add up throws. Callers must announce mail and
 * welcome-back rewards before the payment is read, and close the game through Quit so that the
 * last lines are audited too.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Harness;

/// <summary>
/// Reads the game log as an auditor would, and throws at a payment that nothing entitled the player to.
/// </summary>
public sealed partial class PaymentAudit(Play game)
{
    /// <summary>
    /// Both the reason in the log and the start of the key in owed. The rest of the key is a
    /// PostboxType name on one side and the logged currency on the other, so the two must be
    /// spelled alike.
    /// </summary>
    private const string Mail = "Postbox";
    private const string WelcomeBack = "재접속 보상";

    // What the welcome mails and the two free packages hold between them.
    private const long GiftRubies = 8500;
    private const long GiftSapphires = 100;

    /// <summary>
    /// What may still be paid, by key. Unclaimed credit simply stays.
    /// </summary>
    private readonly Dictionary<string, long> owed = [];
    private readonly Dictionary<string, long> balances = [];
    private readonly HashSet<string> paidOnce = [];
    /// <summary>
    /// Season prizes already credited, so that a claim logged twice does not entitle the player
    /// twice.
    /// </summary>
    private readonly HashSet<string> prizesSeen = [];
    private string player = "";
    private DateTime today;

    public int Payments { get; private set; }

    public void ExpectMail(PostboxType type, long amount) => Owe($"{Mail} {type}", amount);

    /// <summary>
    /// Counts rewards, not their size: one payment of any amount uses up one.
    /// </summary>
    public void ExpectWelcomeBack() => Owe(WelcomeBack, 1);

    /// <summary>Closes the game, which uploads its last lines instead of keeping them.</summary>
    public void Quit()
    {
        // Takes and clears the earlier lines first, so that the upload is not read together with
        // lines still in the log.
        Check();
        var lastLines = "";
        game.Faults.Observe<Request.Upload>(upload => lastLines += Encoding.UTF8.GetString(upload.Content));
        game.Quit();
        game.Faults.Clear();
        Read(lastLines);
    }

    /// <summary>Takes the lines that were logged since the last time.</summary>
    public void Check()
    {
        // Set before reading, because the keys of daily payments contain the date.
        today = game.Database.today;
        Read(game.GameLog);
        // A line left in the log would be read twice and fail the balance check: after a gain of
        // 50 to 150, the repeat would expect 200.
        game.Get<LogController>().Clear();
        // A new player's books open only after this batch is read, and opening them drops
        // expectations announced earlier.
        if (game.Id is not "" && game.Id != player)
        {
            OpenBooks();
        }
    }

    /// <summary>
    /// Matches, for example, "[Ruby][Add] After Current: 150, ToPlus: 50, From: Postbox,". Current
    /// is the balance after the change, and the amount has no sign, so the step tells gain from
    /// loss.
    /// </summary>
    [GeneratedRegex(
        @"\[(?<currency>\w+)\]\[(?<step>Add\] After|Minus\] Finish) "
        + @"Current: (?<balance>\d+), ToPlus: (?<amount>\d+), From: (?<reason>[^,]*),")]
    private static partial Regex BalanceChange();

    [GeneratedRegex(@"^\[Admob\] \[(?<step>WatchAds|Reward)\] (?<kind>\w+)$")]
    private static partial Regex Ad();

    /// <summary>The claim of a race season's prize, which the server mails to the ranked players.</summary>
    [GeneratedRegex(@"^\[Postbox\] .*UUID: (?<id>TrackSeason\S+), Type: (?<type>\d+), Amount: (?<amount>\d+)")]
    private static partial Regex SeasonPrizeClaim();

    [GeneratedRegex(@"^\[Quest\] \[DailyQuest\]\[Reward\] Type: (?<kind>\w+)")]
    private static partial Regex DailyQuest();

    /// <summary>
    /// Throws on a number above long.MaxValue.
    /// </summary>
    private static long Number(Group digits) => long.Parse(digits.Value, CultureInfo.InvariantCulture);

    private void OpenBooks()
    {
        player = game.Id;
        owed.Clear();
        balances.Clear();
        paidOnce.Clear();
        prizesSeen.Clear();
        ExpectMail(PostboxType.Ruby, GiftRubies);
        ExpectMail(PostboxType.Sapphire, GiftSapphires);
    }

    /// <summary>
    /// Keeps the log's order, which the running balances depend on.
    /// </summary>
    private void Read(string log) => Array.ForEach(log.Split('\n'), ReadLine);

    private void ReadLine(string line)
    {
        if (BalanceChange().Match(line) is { Success: true, Groups: var change })
        {
            var isGain = change["step"].Value.StartsWith("Add", StringComparison.Ordinal);
            var currency = change["currency"].Value;
            var amount = Number(change["amount"]);
            CheckBalance(currency, isGain ? amount : -amount, Number(change["balance"]));
            if (isGain)
            {
                CheckPayment(currency, amount, change["reason"].Value);
            }
        }
        else if (Ad().Match(line) is { Success: true, Groups: var ad })
        {
            // Watching an ad earns one reward and the reward uses it up, so a second reward for
            // one viewing throws.
            Owe($"The ad {ad["kind"]}", ad["step"].Value == "Reward" ? -1 : 1);
        }
        else if (SeasonPrizeClaim().Match(line) is { Success: true, Groups: var prize }
            && prizesSeen.Add(prize["id"].Value))
        {
            ExpectMail((PostboxType)Number(prize["type"]), Number(prize["amount"]));
        }
        else if (DailyQuest().Match(line) is { Success: true, Groups: var quest })
        {
            PayOnce($"The daily quest {quest["kind"]} on {today:d}");
        }
    }

    /// <summary>The balances carry over restarts, so this also sees what was stored twice or not at all.</summary>
    private void CheckBalance(string currency, long change, long balance)
    {
        // A currency's first balance has nothing to be compared with and is taken as it stands.
        if (balances.TryGetValue(currency, out var before) && before + change != balance)
        {
            throw new InvalidOperationException($"{currency} went from {before} to {balance} by a change of {change}.");
        }

        balances[currency] = balance;
    }

    private void CheckPayment(string currency, long amount, string reason)
    {
        // Counts every gain, including those whose reason none of the branches below checks.
        Payments++;
        if (reason == Mail)
        {
            Owe($"{Mail} {currency}", -amount);
        }
        else if (reason == WelcomeBack)
        {
            Owe(WelcomeBack, -1);
        }
        else if (reason == "DailyReward")
        {
            PayOnce($"The daily {currency} on {today:d}");
        }
        else if (reason.Contains("Tutorial") || reason.StartsWith("Popup", StringComparison.Ordinal))
        {
            PayOnce($"{reason} {currency}");
        }
    }

    private void Owe(string what, long amount)
    {
        // A negative amount is a payment. With 500 owed, paying 600 leaves -100 and throws.
        owed[what] = owed.GetValueOrDefault(what) + amount;
        if (owed[what] < 0)
        {
            throw new InvalidOperationException($"{what} paid {-owed[what]} more than was owed.");
        }
    }

    private void PayOnce(string what)
    {
        if (!paidOnce.Add(what))
        {
            throw new InvalidOperationException($"{what} was paid twice.");
        }
    }
}
