namespace Vortex.Engine;

/// <summary>Behaviours receiving one callback, in the order they subscribed; safe to change while it runs.</summary>
sealed class CallbackList
{
    readonly List<Behaviour?> items = new(256);
    readonly Dictionary<Behaviour, int> slots = new(256);
    bool hasHoles;
    int running;

    public int Count => slots.Count;

    public void Add(Behaviour b)
    {
        if (slots.ContainsKey(b)) return;
        slots[b] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!slots.Remove(b, out int slot)) return;
        items[slot] = null;
        hasHoles = true;
        if (running == 0) Compact();
    }

    public void Run(Runtime runtime, Action<Behaviour> callback)
    {
        running++;
        try
        {
            int next = 0;
            Behaviour? calling = null;
            while (true)
            {
                try
                {
                    RunFrom(ref next, ref calling, callback);
                    break;
                }
                catch (Exception e)
                {
                    runtime.ReportFault(calling!, e);
                    next++;
                }
            }
        }
        finally
        {
            running--;
        }
        if (running == 0 && hasHoles) Compact();
    }

    /// <summary>
    /// Calls on from <paramref name="next"/> to the end, or until a callback throws, leaving there which one did. The
    /// handler sits outside, so the loop that runs every behaviour every frame keeps what it uses in registers.
    /// Behaviours added during the run are reached too; removed ones leave a hole.
    /// </summary>
    void RunFrom(ref int next, ref Behaviour? calling, Action<Behaviour> callback)
    {
        var list = items;
        for (int i = next; i < list.Count; i++)
        {
            var b = list[i];
            if (b is null) continue;
            next = i;
            calling = b;
            callback(b);
        }
        next = list.Count;
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            slots[b] = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        hasHoles = false;
    }
}
