using System.Collections;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Platform.Tests.Core;

public sealed class CoroutineDisposalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-dispose-").FullName;
    private readonly HeadlessHost _host;

    public CoroutineDisposalTests()
    {
        Log.EchoToStderr = false;
        _host = new HeadlessHost(_folder);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    public enum Ending
    {
        StopByName,
        StopByHandle,
        HideObject,
        DestroyObject,
    }

    [Theory]
    [InlineData(Ending.StopByName)]
    [InlineData(Ending.StopByHandle)]
    [InlineData(Ending.HideObject)]
    [InlineData(Ending.DestroyObject)]
    public void A_routine_ended_from_outside_runs_its_finally_blocks_down_the_nested_stack(Ending ending)
    {
        var holder = new GameObject("Holder").AddComponent<Holder>();
        var handle = holder.StartCoroutine(holder.Outer);
        _host.RunFrames(3);
        Assert.Empty(holder.Released);

        switch (ending)
        {
            case Ending.StopByName: holder.StopCoroutine(nameof(Holder.Outer)); break;
            case Ending.StopByHandle: holder.StopCoroutine(handle); break;
            case Ending.HideObject: holder.GameObject.SetActive(false); break;
            case Ending.DestroyObject: GameObject.DestroyImmediate(holder.GameObject); break;
        }

        Assert.Equal(["inner", "outer"], holder.Released);
        Assert.True(handle.IsDone);
    }

    private sealed class Holder : Behaviour
    {
        public List<string> Released { get; } = [];

        public IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                Released.Add("outer");
            }
        }

        private IEnumerator Inner()
        {
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                Released.Add("inner");
            }
        }
    }
}
