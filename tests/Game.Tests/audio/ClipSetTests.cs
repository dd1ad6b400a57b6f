/*
 * Checks the generated clips that SoundManagerObjects assigns to the phone game and salon
 * managers. Reflection collects the public AudioClip fields and arrays, so a newly added clip
 * field is covered without touching the test. One test examines the samples of each collected
 * clip, and the other compares the two ends of the clips named as loops.
 */
using System.Reflection;
using Game.Content.Sounds;
using Platform.Audio;

namespace Game.Tests.audio;

/// <summary>The synthesized clips the start-up scene hands the two managers.</summary>
public sealed class ClipSetTests : IDisposable
{
    private readonly Platform.Engine _engine = EngineFixture.Create();

    public void Dispose() => _engine.Dispose();

    /// <summary>Every clip field and every entry of every clip array of the manager.</summary>
    private static List<(string Field, AudioClip? Clip)> Clips(object manager)
    {
        var all = new List<(string, AudioClip?)>();
        foreach (var f in manager.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // An unset field is kept as a null entry, so the test can report it by name.
            if (f.FieldType == typeof(AudioClip)) all.Add((f.Name, (AudioClip?)f.GetValue(manager)));
            else if (f.FieldType == typeof(AudioClip[]))
            {
                var set = (AudioClip[])f.GetValue(manager)!;
                // A set of one clip would make a random pick pointless, so at least two are
                // required.
                Assert.True(set.Length > 1, $"{f.Name} holds too few clips to pick from");
                all.AddRange(set.Select(c => (f.Name, (AudioClip?)c)));
            }
        }
        return all;
    }

    [Fact]
    public void Both_managers_get_every_clip_they_name_each_audible_and_never_clipping()
    {
        var clips = Clips(SoundManagerObjects.CreatePhoneGame()).Concat(Clips(SoundManagerObjects.CreateSalon())).ToList();
        foreach (var (field, clip) in clips)
        {
            Assert.True(clip is not null, $"{field} is unset");
            // Peak is the largest absolute sample: above 0.05 rules out silence, and at most 1
            // keeps the clip within full scale.
            float peak = 0f;
            foreach (var s in clip.Data)
            {
                Assert.True(float.IsFinite(s), field);
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            Assert.True(peak is > 0.05f and <= 1f, $"{field} peaks at {peak}");
        }
    }

    [Theory]
    [InlineData("BG1")]
    [InlineData("BG2")]
    [InlineData("Mixing")]
    [InlineData("Pouring")]
    [InlineData("rubbing")]
    [InlineData("juicerLoop")]
    [InlineData("HeatingSound")]
    public void Phone_game_loops_join_without_a_jump(string field)
    {
        var manager = SoundManagerObjects.CreatePhoneGame();
        // The field is looked up by its exact name, so renaming it in the manager makes this line
        // throw until the test data follows.
        var data = ((AudioClip)manager.GetType().GetField(field)!.GetValue(manager)!).Data;
        // On repeat the first sample follows the last one directly, so their difference is the
        // step at the seam. Ending at 0.04 and starting at -0.03 gives 0.07, which passes.
        Assert.True(MathF.Abs(data[^1] - data[0]) < 0.1f, $"{field} jumps from {data[^1]} to {data[0]}");
    }
}
