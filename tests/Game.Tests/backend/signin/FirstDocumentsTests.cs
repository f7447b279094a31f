/*
 * Checks that a document name can be taken only once, whether it is given as an enum value or as
 * an InfoName, and that a refused one leaves the list and its order unchanged.
 */
namespace Kelvanto.Tests.Backend;

public sealed class FirstDocumentsTests
{
    [Fact]
    public void Two_features_may_not_give_the_first_document_of_one_name_however_they_name_it()
    {
        var documents = new FirstDocuments();
        documents.Add(FirestoreUserDocType.Currency, new FirestoreCurrency());
        documents.Add(new InfoName("Cheers"), new object());

        Assert.Throws<InvalidOperationException>(() => documents.Add(new InfoName("Currency"), new object()));
        Assert.Throws<InvalidOperationException>(() => documents.Add(new InfoName("Cheers"), new object()));
        Assert.Equal(["Currency", "Cheers"], documents.Info.Select(document => document.Name.ToString()));
    }
}
