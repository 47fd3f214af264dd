/*
 * Turns the touches found in one search into notices of what began and ended. ContactFinder calls
 * Touch for the pairs it finds and then Close, and PhysicsWorld calls Deliver once the solver has
 * had its turn. Touch and Close keep the running contacts and queue the changes; Deliver passes
 * the queue to listeners and empties it.
 */
using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>Remembers which colliders touch, and tells their listeners what began and ended once the step is over.</summary>
internal sealed class ContactLedger
{
    private readonly List<Contact> _contacts = [];
    /// <summary>
    /// Index of each pair in _contacts, to be corrected whenever a contact moves there.
    /// </summary>
    private readonly Dictionary<(int, int), int> _places = [];
    private readonly List<(Contact Contact, bool Began)> _news = [];

    /// <summary>Notes that two colliders touch in this step. The normal points from the second to the first.</summary>
    public void Touch(Collider first, Collider second, Vector3 point = default, Vector3 normal = default)
    {
        // Several probes may report one pair in a step; only the report that begins the contact
        // sets its point and normal.
        if (!_places.TryGetValue(KeyOf(first.Id, second.Id), out var place))
        {
            var contact = new Contact(first, second, first.Id, second.Id, point, normal);
            _places[contact.Key] = place = _contacts.Count;
            _contacts.Add(contact);
            _news.Add((contact, true));
        }

        CollectionsMarshal.AsSpan(_contacts)[place].IsSeen = true;
    }

    /// <summary>Ends the contacts that were looked for in this step and not found.</summary>
    public void Close()
    {
        var contacts = CollectionsMarshal.AsSpan(_contacts);
        // Backwards, because a gap is filled with the last contact, which has then been dealt with
        // already.
        for (var i = contacts.Length - 1; i >= 0; i--)
        {
            var contact = contacts[i];
            contacts[i].IsSeen = false;
            // Two colliders at rest were not searched, so going unseen does not end their contact.
            // A changed id does.
            if (contact.IsCurrent && (contact.IsSeen || !ContactFinder.NeedsLook(contact.First, contact.Second)))
            {
                continue;
            }

            _news.Add((contact, false));
            LetGo(contact.First, contact.Second);
            LetGo(contact.Second, contact.First);
            contacts[i] = _contacts[^1];
            // Set before the old key is removed: if the ended contact is itself the last, both
            // keys are the same and must go.
            _places[contacts[i].Key] = i;
            _places.Remove(contact.Key);
            _contacts.RemoveAt(_contacts.Count - 1);
        }
    }

    public void Deliver()
    {
        foreach (var (contact, began) in _news)
        {
            // An earlier listener may have put either object away: a spent projectile must not hit a second target.
            if (contact.IsCurrent)
            {
                Tell(contact.First, new Collision(contact.Second, contact.Point, contact.Normal), began);
                Tell(contact.Second, new Collision(contact.First, contact.Point, -contact.Normal), began);
            }
        }

        _news.Clear();
    }

    private static (int, int) KeyOf(int first, int second) => (Math.Min(first, second), Math.Max(first, second));

    /// <summary>
    /// The solver knows scenery only as its null body, so a body is told here when such a support
    /// goes or changes. HasChanged still holds, since ContactFinder clears it after Close.
    /// </summary>
    private static void LetGo(Collider collider, Collider support)
    {
        var isScenery = !support.IsTrigger && support.Body?.Simulated is null;
        if (!collider.IsTrigger && isScenery && (support.Id == 0 || support.HasChanged))
        {
            collider.Body?.ForgetContacts();
        }
    }

    private static void Tell(Collider collider, Collision collision, bool began)
    {
        // One trigger is enough to make it a trigger notice for both sides, without point or
        // normal.
        if (collider.IsTrigger || collision.Collider.IsTrigger)
        {
            Listeners.Tell<ITriggerListener, Collider>(
                collider.Owner,
                collision.Collider,
                began ? static (it, other) => it.OnTriggerEntered(other) : static (it, other) => it.OnTriggerLeft(other));
        }
        else
        {
            Listeners.Tell<ICollisionListener, Collision>(
                collider.Owner,
                collision,
                began ? static (it, news) => it.OnCollisionStarted(news) : static (it, news) => it.OnCollisionEnded(news));
        }
    }

    private record struct Contact(Collider First, Collider Second, int FirstId, int SecondId, Vector3 Point, Vector3 Normal)
    {
        public bool IsSeen;

        /// <summary>
        /// Uses the ids noted at the start, so the entry is found even after a collider's id has
        /// changed.
        /// </summary>
        public readonly (int, int) Key => KeyOf(FirstId, SecondId);

        public readonly bool IsCurrent => First.Id == FirstId && Second.Id == SecondId;
    }
}
