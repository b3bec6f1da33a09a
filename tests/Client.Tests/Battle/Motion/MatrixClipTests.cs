/*
 * Checks the data side of motion playback: sparse and full matrix frames, the clip that stores
 * them, the binary readers, and the animation configuration with its JSON form. The binary tests
 * pass an offset by reference, which advances only when a read succeeds. Refused copies are
 * observed through the static log event, so each test that subscribes also unsubscribes.
 */
using Corvel.MotionEngine;
using Engine;
using Engine.Json;

namespace Client.Tests.Battle.Motion;

[Collection("Kernel")]
public sealed class MatrixClipTests
{
    /// <summary>
    /// Two translations along different axes, so a matrix that lands in the wrong slot can't
    /// compare equal.
    /// </summary>
    private static readonly Matrix4x4 A = Matrix4x4.Translate(new Vector3(1f, 0f, 0f));
    private static readonly Matrix4x4 B = Matrix4x4.Translate(new Vector3(0f, 2f, 0f));

    [Fact]
    public void A_sparse_frame_maps_bone_indices_to_slots()
    {
        // The keys are given as 5 then 2 but come out sorted. The inverse table is as long as the
        // highest index plus one, here 6, and holds the slot of each bone or -1: bone 2 has slot
        // 0, bone 5 slot 1.
        var frame = new MotionFrame(new Dictionary<int, Matrix4x4> { [5] = B, [2] = A });
        Assert.Equal([2, 5], frame.BoneIndices);
        Assert.Equal([-1, -1, 0, -1, -1, 1], frame.boneIndicesInverse);
        Assert.True(frame.HasBone(5));
        Assert.False(frame.HasBone(3));
        // Index 6 lies beyond the inverse table, unlike 3, which is inside it and marked -1; both
        // must answer false.
        Assert.False(frame.HasBone(6));
        Assert.Equal(B, frame[5]);
        var empty = new MotionFrame(new Dictionary<int, Matrix4x4>());
        Assert.Empty(empty.boneIndicesInverse);
        Assert.False(empty.HasBone(0));
    }

    [Fact]
    public void A_full_frame_takes_the_counted_entries_and_refuses_an_index_past_the_count()
    {
        // The count of 2 cuts off the third entry. Were bone 7 read, it would be refused, since a
        // full frame accepts only indices below its count, as index 2 with a count of 2 shows
        // below.
        var frame = new MotionFrame([1, 0, 7], [A, B, A], 2);
        Assert.Equal(B, frame[0]);
        Assert.Equal(A, frame[1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new MotionFrame([0, 2], [A, B], 2));
    }

    [Fact]
    public void A_clip_keeps_bones_and_frames_and_allocates_root_values_on_recalculation()
    {
        // The rate is cut to a whole number, 30.9 to 30, and the length follows from the cut
        // value: 2 frames / 30 = 0.0667 seconds.
        var clip = new MotionClip("swing", 2, 30.9f);
        Assert.Equal(30, clip.fps);
        Assert.Equal(2f / 30f, clip.length, 5);
        Assert.Equal(0, clip.AddBone(MotionClip.RootBone));
        Assert.Equal(1, clip.AddBone("Arm"));
        Assert.Null(clip.GetBoneName(2));
        Assert.Equal(-1, clip.GetBoneIndex("Leg"));
        var frame = new MotionFrame(new Dictionary<int, Matrix4x4> { [0] = A, [1] = B });
        clip.AddFrame(frame);
        clip.AddFrame(frame);
        // A negative frame index still yields a frame, while 2, one past the last, throws.
        Assert.Equal(A, clip.GetFrame(-3)[0]);
        var missing = Assert.Throws<KeyNotFoundException>(() => clip.GetFrame(2));
        Assert.Equal("2 does not find", missing.Message);

        // Before Recalculate there are no root values and the rotation falls back to identity.
        // Afterwards frame 1 reads the newly allocated entry, a quaternion of four zeros, while
        // frame 2 is out of range and gets identity again. Recalculate needs the root bone and
        // throws without it.
        Assert.Equal(Quaternion.identity, clip.GetRootRotation(0));
        clip.Recalculate();
        Assert.Equal(Vector3.zero, clip.GetRoot(1));
        Assert.Equal(Vector3.zero, clip.GetRoot(2));
        Assert.Equal(new Quaternion(0f, 0f, 0f, 0f), clip.GetRootRotation(1));
        Assert.Equal(Quaternion.identity, clip.GetRootRotation(2));
        Assert.Throws<KeyNotFoundException>(() => new MotionClip("rootless", 1, 60f).Recalculate());
    }

    [Fact]
    public void The_readers_take_little_endian_numbers_and_advance_the_offset()
    {
        // Laid out in reading order: a 4-byte integer 1, a 2-byte -2 (fe ff), a 4-byte float 1 (00
        // 00 80 3f), a 1-byte character 65 and a 1-byte false, 12 bytes in all.
        byte[] bytes = [1, 0, 0, 0, 0xfe, 0xff, 0, 0, 0x80, 0x3f, 65, 0];
        var offset = 0;
        Assert.Equal(1, BinaryUtil.ByteToInt(bytes, ref offset));
        Assert.Equal(4, offset);
        Assert.Equal(-2, BinaryUtil.ByteToShort(bytes, ref offset));
        Assert.Equal(1f, BinaryUtil.ByteToFloat(bytes, ref offset));
        Assert.Equal('A', BinaryUtil.ByteToChar(bytes, ref offset));
        Assert.False(BinaryUtil.ByteToBool(bytes, ref offset));
        Assert.Equal(12, offset);
        BinaryUtil.ReverseBytes(bytes, 0, 4);
        Assert.Equal([0, 0, 0, 1], bytes[..4]);
    }

    /// <summary>
    /// Source and target both hold 8 bytes. The second row would need bytes 4 to 12, the third 12
    /// bytes of room, and the last starts before the array.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 8)]
    [InlineData(4, 8, 4)] // past the end of the source
    [InlineData(0, 12, 0)] // more than the target holds
    [InlineData(-1, 4, 0)]
    public void Raw_copies_stay_inside_both_arrays(int start, int length, int copied)
    {
        byte[] bytes = [1, 0, 0, 0, 2, 0, 0, 0];
        var target = new int[2];
        var offset = start;
        var errors = new List<LogMessage>();
        Log.messageLogged += errors.Add;
        try
        {
            BinaryUtil.BytesToStructArray(bytes, ref offset, length, target);
        }
        finally
        {
            Log.messageLogged -= errors.Add;
        }
        // The copied value serves only for this comparison: equal to the length means the whole
        // block went over, anything else means that nothing was written, the offset stayed and one
        // error was logged.
        var moved = copied == length;
        Assert.Equal(moved ? start + length : start, offset);
        Assert.Equal(moved ? [1, 2] : [0, 0], target);
        Assert.Equal(moved ? 0 : 1, errors.Count(m => m.level == LogLevel.Error));
    }

    [Fact]
    public void A_structure_is_read_whole_or_not_at_all()
    {
        // Two floats, 1 and 2, followed by one spare byte for the refused reads.
        byte[] bytes = [0, 0, 0x80, 0x3f, 0, 0, 0, 0x40, 9];
        var offset = 0;
        var value = new Vector2(5f, 5f);
        BinaryUtil.BytesToStruct(bytes, ref offset, 8, ref value);
        Assert.Equal(new Vector2(1f, 2f), value);
        Assert.Equal(8, offset);
        Log.messageLogged += Ignore;
        // From offset 8 only one byte remains, so 8 bytes run past the end; asking for 1 byte
        // stays inside the source but is less than the 8 a Vector2 takes.
        BinaryUtil.BytesToStruct(bytes, ref offset, 8, ref value);
        BinaryUtil.BytesToStruct(bytes, ref offset, 1, ref value);
        Log.messageLogged -= Ignore;
        Assert.Equal(8, offset);
        Assert.Equal(new Vector2(1f, 2f), value);
    }

    [Fact]
    public void A_copy_that_cannot_be_made_is_told_and_leaves_the_offset()
    {
        byte[] bytes = [1, 0, 0, 0, 2, 0, 0, 0];
        var offset = 0;
        var pair = (5, 5);
        var errors = new List<LogMessage>();
        Log.messageLogged += errors.Add;
        try
        {
            // No array to copy into, and a value of a type that has no plain layout.
            BinaryUtil.BytesToStructArray<int>(bytes, ref offset, 8, null);
            BinaryUtil.BytesToStruct(bytes, ref offset, 8, ref pair);
        }
        finally
        {
            Log.messageLogged -= errors.Add;
        }
        Assert.Equal(0, offset);
        Assert.Equal((5, 5), pair);
        Assert.Equal(2, errors.Count(m => m.level == LogLevel.Error));
    }

    [Fact]
    public void Animation_configurations_key_by_file_span_and_store_the_mode_by_name()
    {
        Assert.Equal("a", new AnimationConfig { File = "a" }.MotionKey);
        Assert.Equal(
            "a:10:20",
            new AnimationConfig
            {
                File = "a",
                Offset = 10,
                Length = 20,
            }.MotionKey
        );
        // The stored text is what counts: the mode comes back from it, and a text that names no mode leaves it.
        var json = JsonMapper.ToJson(new AnimationConfig { Name = "run", AnimationMode = MotionWrapMode.ClampForever });
        Assert.Contains("\"Mode\":\"ClampForever\"", json);
        // Only the number is changed, from 4 to 0, while the text still says ClampForever, so the
        // result shows which of the two wins. In the next step the text is unknown and the number
        // 1, Loop, stands.
        var read = JsonMapper.FromJson<AnimationConfig>(json.Replace("\"AnimationMode\":4", "\"AnimationMode\":0"))!;
        Assert.Equal(MotionWrapMode.ClampForever, read.AnimationMode);
        Assert.True(JsonMapper.FromJsonOverwrite("{\"Mode\":\"Sideways\",\"AnimationMode\":1}", read));
        Assert.Equal(MotionWrapMode.Loop, read.AnimationMode);
        var character = new CharacterConfig { Animations = [read] };
        Assert.True(character.HasAnimation("run"));
        Assert.False(new CharacterConfig().HasAnimation("run"));
    }

    private static void Ignore(LogMessage message) { }
}
