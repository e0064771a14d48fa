/// <summary>The automatic-worker side of a work space: the worker it fixes never looks for other work, and what a visitor can do here.</summary>
public partial class WorkSpace
{
    private readonly List<IWorkOffer> _offers = [];
    private bool _offersFound;

    /// <summary>
    /// Whether <paramref name="worker"/> has something to do here now, as the parts on this object say; a work space
    /// with no part that tells (a bare stand) counts as always offering work.
    /// </summary>
    public bool HasWorkFor(Worker worker)
    {
        FindOffers();
        if (_offers.Count == 0)
        {
            return true;
        }

        for (var i = 0; i < _offers.Count; i++)
        {
            if (_offers[i].HasWorkFor(worker))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether <paramref name="worker"/>, standing here as the user, still has work here that goes on while it stands:
    /// a storage takes only from a character walking in, so its room does not count.
    /// </summary>
    public bool HasStandingWorkFor(Worker worker)
    {
        FindOffers();
        for (var i = 0; i < _offers.Count; i++)
        {
            if (_offers[i].NeedsWorkSpace && _offers[i].HasWorkFor(worker))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many more items of <paramref name="kind"/> the parts here would take from characters.</summary>
    public int RoomFor(ItemType kind)
    {
        FindOffers();
        var room = 0;
        for (var i = 0; i < _offers.Count; i++)
        {
            room = (int)Math.Min((long)room + _offers[i].RoomFor(kind), int.MaxValue / 2);
        }

        return room;
    }

    /// <summary>Some part on this object says what work it offers; a bare stand has none.</summary>
    public bool HasOffers
    {
        get
        {
            FindOffers();
            return _offers.Count > 0;
        }
    }

    /// <summary>
    /// Someone other than <paramref name="who"/> uses the work space. The worker fixed here does not count: it stands
    /// in for the point, and visitors still deliver to it.
    /// </summary>
    public bool IsTakenFor(HumanTemplate who) =>
        UsedHuman is { } user && user != who && user != FixedNPC && !(who is Worker worker && HasSharedWorkFor(worker));

    /// <summary>Some part here has work for <paramref name="worker"/> that does not need the work space (a storage taking what it carries).</summary>
    public bool HasSharedWorkFor(Worker worker)
    {
        FindOffers();
        for (var i = 0; i < _offers.Count; i++)
        {
            if (!_offers[i].NeedsWorkSpace && _offers[i].HasWorkFor(worker))
            {
                return true;
            }
        }

        return false;
    }

    private void FindOffers()
    {
        if (!_offersFound)
        {
            GameObject.GetComponents(_offers);
            _offersFound = true;
        }
    }

    partial void FixWorker(HumanTemplate worker)
    {
        if (worker is AutoWorker autoWorker)
        {
            autoWorker.IsFixed = true;
        }
    }
}
