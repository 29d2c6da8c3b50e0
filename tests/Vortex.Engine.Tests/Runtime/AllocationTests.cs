/*
 * Measures the bytes allocated by steady frames and by a repeated component search, and expects
 * none. Both cases warm up before reading the counter, so one-time costs such as starting
 * coroutines or growing lists stay out of the measurement.
 */
using System.Collections;
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class AllocationTests : RuntimeTest
{
    [Fact]
    public void A_steady_frame_of_idle_components_and_running_tasks_allocates_nothing()
    {
        for (int i = 0; i < 1_000; i++) new GameObject($"Idle {i}").AddComponent<Idle>();
        for (int i = 0; i < 100; i++) new GameObject($"Busy {i}").AddComponent<Busy>().EveryFrame = i % 2 == 0;
        Run(2);

        // The counter covers only the calling thread, so the measured work has to run on this one.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(5);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the coroutines really ran; idle ones would allocate nothing either.
        Assert.All(GameObject.FindObjectsOfType<Busy>(), b => Assert.True(b.Resumes > 10));
    }

    [Fact]
    public void Finding_components_into_a_kept_list_replaces_its_contents_with_the_active_ones_and_allocates_nothing()
    {
        var both = new GameObject("Both");
        var first = both.AddComponent<Idle>();
        var second = both.AddComponent<Idle>();
        new GameObject("Hidden").AddComponent<Idle>().GameObject.SetActive(false);
        for (int i = 0; i < 500; i++) new GameObject($"Plain {i}");
        // Three stale entries show that the search replaces the contents: appending would leave
        // five.
        var found = new List<Idle> { first, first, first };
        Run(1);
        GameObject.FindObjectsOfType(found);

        long before = GC.GetAllocatedBytesForCurrentThread();
        GameObject.FindObjectsOfType(found);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal([first, second], found);
    }

    sealed class Idle : Behaviour
    {
        int frames;
        protected internal override void Update() => frames++;
    }

    sealed class Busy : Behaviour
    {
        /// <summary>
        /// One wait object is reused for each yield, since making a new one each time would itself
        /// allocate.
        /// </summary>
        static readonly WaitForSeconds shortWait = new(0.05f);
        public bool EveryFrame;
        public int Resumes;

        protected internal override void Start() => StartCoroutine(EveryFrame ? Frames() : Waits());

        IEnumerator Frames()
        {
            while (true) { Resumes++; yield return null; }
        }

        IEnumerator Waits()
        {
            while (true) { Resumes++; yield return shortWait; }
        }
    }
}
