namespace Blipdash.Cloud;

/// <summary>Records which push topics the game asks for. A desktop gets no push messages, and so no token.</summary>
public sealed class PushTopics
{
    private readonly Analytics analytics;
    private readonly HashSet<string> topics = [];

    internal PushTopics(Analytics analytics) => this.analytics = analytics;

    public IReadOnlySet<string> Topics => topics;

    public void Subscribe(string topic)
    {
        topics.Add(topic);
        analytics.Log("push_subscribe", ("topic", topic));
    }

    public void Unsubscribe(string topic)
    {
        topics.Remove(topic);
        analytics.Log("push_unsubscribe", ("topic", topic));
    }
}
