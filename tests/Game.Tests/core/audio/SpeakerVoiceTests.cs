using Shitu.Play;

namespace Shitu.Game.Tests.Core;

public sealed class SpeakerVoiceTests
{
    // The card's sound type gives a man's or a woman's voice; children and elders keep their own, also under an expression.
    [Theory]
    [InlineData(SoundType.Man, "county_official", "Man")]
    [InlineData(SoundType.Women, "mother", "Women")]
    [InlineData(SoundType.Women, "grandma", "Elder")]
    [InlineData(SoundType.Man, "village_elder-worried", "Elder")]
    [InlineData(SoundType.Man, "child", "Child")]
    [InlineData(SoundType.Man, "xiaoshitou-happy", "Child")]
    [InlineData(SoundType.Null, "child", "")]
    public void TheTypingVoiceFollowsTheSoundTypeAndThePerson(SoundType type, string roleName, string voice)
    {
        Assert.Equal(voice, SpeakerVoice.Of(type, roleName));
    }
}
