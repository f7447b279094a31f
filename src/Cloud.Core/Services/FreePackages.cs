/*
 * Answers a posted request for a free package. PostAsync checks the endpoint, turns the bearer
 * token into a player, has ProductOf validate the body, and calls GrantAsync, which stores a claim
 * and the mails in one write. The claim document is what marks a package as taken. A
 * CloudException from any of these steps becomes a refused answer, while other exceptions go on to
 * the caller.
 */
namespace Blipdash.Cloud.Core;

/// <summary>
/// Grants each of the shop's free packages once to a player. The contents come as mail, since the game overwrites its
/// currency document from memory.
/// </summary>
public sealed class FreePackages
{
    public const string EndpointPath = "/app/receipts/welcome";

    /// <summary>
    /// WriteRules shuts players out of this collection by this name, so claims can't be deleted by
    /// the players they bind.
    /// </summary>
    internal const string ClaimsCollection = "Claims";

    /// <summary>
    /// In hours: 720, or 30 days.
    /// </summary>
    private const long MailHours = 24 * 30;

    private static readonly Currency Ruby = new(PostboxType: 1, TitleId: 760);
    private static readonly Currency Sapphire = new(PostboxType: 2, TitleId: 761);

    /// <summary>
    /// An entry here is all that makes a product claimable. Within one package each currency needs
    /// its own PostboxType, since the mail paths are told apart by it and ToDictionary throws on a
    /// duplicate key.
    /// </summary>
    private static readonly Dictionary<string, (Currency Currency, long Amount)[]> Contents = new()
    {
        ["com.kelvanto.blipdash.package.welcome"] = [(Ruby, 1000), (Sapphire, 100)],
        ["com.kelvanto.blipdash.eventfree"] = [(Ruby, 500)],
    };

    private readonly IDocumentStore store;
    private readonly Tokens tokens;
    private readonly TimeProvider clock;

    internal FreePackages(IDocumentStore store, Tokens tokens, TimeProvider clock)
    {
        this.store = store;
        this.tokens = tokens;
        this.clock = clock;
    }

    internal async Task<HttpAnswer> PostAsync(string path, string body, string bearer)
    {
        try
        {
            if (path != EndpointPath)
            {
                throw new CloudException(CloudError.NotFound, "There is no such endpoint.");
            }

            // The player comes from the token; the id in the body is only compared with it.
            string player = await tokens.PlayerOfAsync(bearer);
            await GrantAsync(player, ProductOf(body, player));
            return HttpAnswer.Granted("The package is in your postbox.");
        }
        catch (CloudException refusal)
        {
            return HttpAnswer.Refused(refusal);
        }
    }

    private static string ProductOf(string body, string player)
    {
        // The length, in characters, is tested before any parsing, so an oversized body is not
        // parsed.
        var receipt = body.Length <= Limits.PostBytes
            ? DocumentJson.Parse(body)
            : throw CloudException.Invalid("The request is too large.");
        if (!player.Equals(receipt.GetValueOrDefault("UUID")))
        {
            throw new CloudException(CloudError.PermissionDenied, "\"UUID\" must be your own id.");
        }

        // Only keys of Contents get through, so GrantAsync can look the product up without a test
        // and use it in document paths.
        return receipt.GetValueOrDefault("ProductId") is string product && Contents.ContainsKey(product)
            ? product
            : throw CloudException.Invalid("\"ProductId\" is not a free package.");
    }

    private Task GrantAsync(string player, string product)
    {
        // Read once, so the claim and its mails carry the same time.
        var now = clock.GetUtcNow().UtcDateTime;
        string user = DocumentPath.OfUser(player);
        string claim = $"{user}/{ClaimsCollection}/{product}";
        // The path is made of product, currency and player, so the two gifts of one package land
        // in separate mails.
        var mails = Contents[product].ToDictionary(
            gift => $"{user}/Postbox/{product}-{gift.Currency.PostboxType}-{player}",
            gift => new Fields
            {
                ["Created"] = now,
                ["Expired"] = MailHours,
                ["Type"] = gift.Currency.PostboxType,
                ["Amount"] = gift.Amount,
                ["Title"] = gift.Currency.TitleId,
            });

        return store.WriteAsync([claim, .. mails.Keys], changes =>
        {
            // Tested inside the write and ahead of the mails, so a second claim throws before any
            // mail is set.
            changes[claim] = changes[claim] is null
                ? new Fields { ["Date"] = now }
                : throw new CloudException(CloudError.AlreadyExists, "You have claimed this package before.");
            foreach (var (path, mail) in mails)
            {
                changes[path] = mail;
            }
        });
    }

    private sealed record Currency(long PostboxType, long TitleId);
}
