namespace Brivant.Toolkit;

/// <summary>
/// The bus on which a page announces a change by name. Members run in the order in which they were added; one that throws ends
/// the sending. A member must not add or remove members of the name that is being sent.
/// </summary>
public static class MainMessenger
{
    private static MessengerCollector<Action> Members => Stage.Shared<MessengerCollector<Action>>();

    public static void AddMember(Action member, string message) => Members.Of(message).Add(member);

    /// <summary>Removes the first member that is the same method of the same object.</summary>
    public static void RemoveMember(Action member, string message) => Members.Of(message).Remove(member);

    /// <summary>Reaches only the members without a payload. A null name is no message.</summary>
    public static void SendMessage(string? message)
    {
        if (message is null)
            return;
        foreach (var member in Members.Of(message))
            member();
    }
}

/// <summary>The bus for messages with a payload. Each payload type has members of its own.</summary>
public static class MainMessenger<T>
{
    private static MessengerCollector<Action<T>> Members => Stage.Shared<MessengerCollector<Action<T>>>();

    public static void AddMember(Action<T> member, string message) => Members.Of(message).Add(member);

    public static void RemoveMember(Action<T> member, string message) => Members.Of(message).Remove(member);

    public static void SendMessage(string message, T parameter)
    {
        foreach (var member in Members.Of(message))
            member(parameter);
    }
}

internal sealed class MessengerCollector<TMember>
{
    private readonly Dictionary<string, List<TMember>> members = [];

    public List<TMember> Of(string message) => members.TryGetValue(message, out var known) ? known : members[message] = [];
}
