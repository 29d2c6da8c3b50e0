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
            // Behaviours added during the run are reached too; removed ones leave a hole.
            for (int i = 0; i < items.Count; i++)
            {
                var b = items[i];
                if (b is null) continue;
                try { callback(b); }
                catch (Exception e) { runtime.ReportFault(b, e); }
            }
        }
        finally
        {
            running--;
        }
        if (running == 0 && hasHoles) Compact();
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
