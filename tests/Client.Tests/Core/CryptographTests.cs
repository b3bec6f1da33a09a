/*
 * Checks the enciphering of byte arrays, text, files and objects, and the block layout they share:
 * 16 bytes of salt, 16 of vector, then the AES ciphertext. The constructor installs the test's own
 * key material, and Dispose loads the shared file again for the rest of the process. Results and
 * errors come back through callbacks, which run before the call returns; the private helpers at
 * the end turn that into plain return values. Several tests pin which callback runs and how often,
 * since callers rely on hearing of either success or failure.
 */
using System.Security.Cryptography;
using System.Text;

namespace Client.Tests.Core;

// The key material is process-wide: these tests set their own and run alone, then put the shared one back.
[CollectionDefinition(nameof(CryptographTests), DisableParallelization = true)]
public sealed class CryptographCollection;

[Collection(nameof(CryptographTests))]
public sealed class CryptographTests : IDisposable
{
    /// <summary>
    /// Holds the 64 bytes 0x21 to 0x60, all below 128, so each one reads as its own character in
    /// the password.
    /// </summary>
    private static readonly byte[] Table = Enumerable.Range(0, 64).Select(i => (byte)(0x21 + i)).ToArray();
    /// <summary>
    /// Each entry is an index into Table, and their order is the order of the password's
    /// characters: the first, 3, picks 0x21 + 3 = 0x24.
    /// </summary>
    private static readonly int[] Positions = [3, 1, 4, 15, 9, 26, 5, 35, 8, 63, 7, 10, 2, 0, 11, 60];

    public CryptographTests() => Cryptograph.UseKeyMaterial(Table, Positions);

    public void Dispose() =>
        Cryptograph.LoadKeyMaterial(Path.Combine(AppContext.BaseDirectory, Cryptograph.KeyMaterialFileName));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(10_000)]
    public void Bytes_round_trip_through_one_block(int length)
    {
        byte[] plain = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();

        byte[] block = Encrypt(plain);
        byte[] back = Decrypt(block);

        // Padding adds between 1 and 16 bytes, so a full last block gains another one. Lengths 0
        // and 1 give 32 + 16 = 48, 16 gives 64, and 10,000 gives 32 + 626 * 16 = 10,048.
        Assert.Equal(32 + ((length / 16) + 1) * 16, block.Length);
        Assert.Equal(plain, back);
    }

    [Fact]
    public void Each_enciphering_is_fresh_and_both_decipher()
    {
        byte[] plain = Encoding.UTF8.GetBytes("灯をともす");

        byte[] first = Encrypt(plain);
        byte[] second = Encrypt(plain);

        Assert.NotEqual(first, second);
        // The first 16 bytes are the salt. A fresh salt also means a fresh key, so equal data
        // gives unrelated blocks.
        Assert.NotEqual(first.AsSpan(0, 16).ToArray(), second.AsSpan(0, 16).ToArray());
        Assert.Equal(plain, Decrypt(first));
        Assert.Equal(plain, Decrypt(second));
    }

    [Fact]
    public void The_block_is_the_published_format()
    {
        byte[] plain = Encoding.UTF8.GetBytes("キャラバンは夕暮れの道を行く");
        byte[] block = Encrypt(plain);

        // Rebuilt from the format alone: salt, vector, AES-256-CBC under PBKDF2-HMAC-SHA1 of the password.
        string password = new(Positions.Select(p => (char)Table[p]).ToArray());
        // The salt, the 1000 rounds, SHA-1 and the 32-byte key length must all match what Encrypt
        // uses. Changing any of them there would leave blocks already written unreadable, and this
        // test would fail.
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password),
            block[..16],
            1000,
            HashAlgorithmName.SHA1,
            32
        );
        using Aes aes = Aes.Create();
        aes.Key = key;
        // ISO 10126 padding fills with random bytes and ends with the count, so the padding mode
        // has to match for the plain length to come out right.
        byte[] deciphered = aes.DecryptCbc(block[32..], block[16..32], PaddingMode.ISO10126);

        Assert.Equal(plain, deciphered);
    }

    [Fact]
    public void Password_bytes_above_127_read_as_question_marks()
    {
        byte[] table = (byte[])Table.Clone();
        // Works on a clone because Table is static and used by the other tests. Positions[0] picks
        // this byte, so the first password character becomes a question mark.
        table[Positions[0]] = 0xE9;
        Cryptograph.UseKeyMaterial(table, Positions);
        byte[] block = Encrypt([1, 2, 3]);

        char[] chars = Positions.Select(p => table[p] > 127 ? '?' : (char)table[p]).ToArray();
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(chars),
            block[..16],
            1000,
            HashAlgorithmName.SHA1,
            32
        );
        using Aes aes = Aes.Create();
        aes.Key = key;

        Assert.Equal([1, 2, 3], aes.DecryptCbc(block[32..], block[16..32], PaddingMode.ISO10126));
    }

    /// <summary>
    /// Lengths 0 and 20 are too short for the 32-byte salt and vector. The others leave 15 and 17
    /// bytes of ciphertext, neither a multiple of 16. The uncut block is 32 + 48 = 80 bytes, so
    /// every case is a real cut.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(32 + 15)]
    [InlineData(32 + 17)]
    public void A_block_that_is_not_whole_fails_once_and_never_succeeds(int length)
    {
        byte[] block = Encrypt(new byte[40]).Take(length).ToArray();
        int failures = 0;
        bool succeeded = false;

        Cryptograph.Decrypt(block, _ => succeeded = true, _ => failures++);

        Assert.False(succeeded);
        Assert.Equal(1, failures);
    }

    [Fact]
    public void Other_key_material_does_not_give_back_the_data()
    {
        byte[] block = Encrypt(Encoding.UTF8.GetBytes("lantern crystal, well cut"));
        Cryptograph.UseKeyMaterial(Table.Reverse().ToArray(), Positions);
        byte[] result = null;

        // A wrong key usually breaks the padding and leaves result null, but now and then the last
        // byte passes as a valid count and garbage comes out. Both outcomes are accepted; only
        // getting the data back is a failure.
        Cryptograph.Decrypt(block, bytes => result = bytes, _ => { });

        Assert.NotEqual(Encoding.UTF8.GetBytes("lantern crystal, well cut"), result);
    }

    [Fact]
    public void A_block_read_again_under_new_key_material_is_not_read_with_the_old_key()
    {
        byte[] plain = Encoding.UTF8.GetBytes("the same block, read twice");
        byte[] block = Encrypt(plain);
        Assert.Equal(plain, Decrypt(block));
        // The second read gives a key kept from the first a chance to be used. If one is kept, it
        // must not outlive the change of key material below.
        Assert.Equal(plain, Decrypt(block));
        Cryptograph.UseKeyMaterial(Table.Reverse().ToArray(), Positions);
        byte[] result = null;

        Cryptograph.Decrypt(block, bytes => result = bytes, _ => { });

        Assert.NotEqual(plain, result);
        Cryptograph.UseKeyMaterial(Table, Positions);
        Assert.Equal(plain, Decrypt(block));
    }

    [Fact]
    public void An_error_in_the_success_callback_reaches_on_failed_once()
    {
        byte[] block = Encrypt([9]);
        var failures = new List<Exception>();

        // The block itself is good; the error comes from the caller's own success callback. It is
        // passed to onFailed instead of escaping from Decrypt.
        Cryptograph.Decrypt(block, _ => throw new InvalidOperationException("reader broke"), failures.Add);

        Assert.Equal("reader broke", Assert.Single(failures).Message);
    }

    [Fact]
    public void Text_forms_use_the_encoding_they_are_given()
    {
        // The text is outside ASCII, so an encoding other than the one given would garble it and
        // the comparison would fail.
        const string text = "道の先の灯台へ、もう一度火を。";
        byte[] block = null;
        string back = null;

        Cryptograph.Encrypt(Encoding.UTF8, text, bytes => block = bytes, e => throw e);
        Cryptograph.Decrypt(Encoding.UTF8, block, s => back = s, e => throw e);

        Assert.Equal(text, back);
    }

    [Fact]
    public void File_forms_write_and_read_a_block()
    {
        string path = Path.Combine(Path.GetTempPath(), $"cryptograph-{Guid.NewGuid():N}.bin");
        try
        {
            bool written = false;
            byte[] back = null;

            Cryptograph.Encrypt([4, 5, 6], path, () => written = true, e => throw e);
            // The file is read straight after the write, so Encrypt must have finished with it by
            // the time it returns.
            Cryptograph.Decrypt(path, bytes => back = bytes, e => throw e);

            Assert.True(written);
            Assert.Equal([4, 5, 6], back);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void An_output_file_that_cannot_be_made_goes_to_on_failed()
    {
        // The folder does not exist, so opening the output fails with a subclass of IOException,
        // which the assert below allows for.
        string path = Path.Combine(Path.GetTempPath(), $"no-such-folder-{Guid.NewGuid():N}", "x.bin");
        Exception failure = null;

        Cryptograph.Encrypt([1], path, () => Assert.Fail("no file was written"), e => failure = e);

        Assert.IsAssignableFrom<IOException>(failure);
    }

    // The device that is always full takes the block into the file's buffer and refuses it as the file closes,
    // after the core routine has handed on its output.
    [Fact]
    public void A_file_whose_last_write_fails_as_it_closes_is_reported_failed_only()
    {
        Assert.True(File.Exists("/dev/full"), "the test needs a device that refuses every write");
        // Made in memory first, so that the Decrypt call has valid input and can fail only on its
        // output file.
        byte[] block = Encrypt([7, 8, 9]);
        var failures = new List<Exception>();
        int successes = 0;

        Cryptograph.Encrypt([7, 8, 9], "/dev/full", () => successes++, failures.Add);
        Cryptograph.Decrypt(new MemoryStream(block), "/dev/full", () => successes++, failures.Add);

        // Success may be reported only after the file has closed. Reporting it when the last byte
        // is handed over would count here, followed by a failure for the same call.
        Assert.Equal(0, successes);
        Assert.Equal(2, failures.Count);
        Assert.All(failures, e => Assert.IsAssignableFrom<IOException>(e));
    }

    [Fact]
    public void Object_forms_keep_values_and_refuse_another_type()
    {
        byte[] number = null;
        byte[] text = null;
        Cryptograph.Encrypt(1234567, bytes => number = bytes, e => throw e);
        Cryptograph.Encrypt("灯り", bytes => text = bytes, e => throw e);
        int readNumber = 0;
        string readText = null;
        Exception wrongType = null;

        Cryptograph.Decrypt<int>(number, v => readNumber = v, e => throw e);
        Cryptograph.Decrypt<string>(text, v => readText = v, e => throw e);
        // The block gives back a value of the type that went in, an int. Asking for a string
        // therefore fails in the cast, and that error goes to onFailed.
        Cryptograph.Decrypt<string>(number, _ => Assert.Fail("not a string"), e => wrongType = e);

        Assert.Equal(1234567, readNumber);
        Assert.Equal("灯り", readText);
        Assert.IsType<InvalidCastException>(wrongType);
    }

    [Fact]
    public void The_shared_key_file_is_read_beside_the_program()
    {
        // Replaces the test material set by the constructor, so the round trip runs on the file's
        // own table and positions.
        Cryptograph.LoadKeyMaterial(Path.Combine(AppContext.BaseDirectory, Cryptograph.KeyMaterialFileName));

        Assert.Equal([7, 7], Decrypt(Encrypt([7, 7])));
    }

    /// <summary>
    /// The accepted shape is 64 table bytes and 16 positions, and each case breaks one of the two.
    /// The positions count up from 0 and stay inside the table, so only the lengths can cause the
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(63, 16)]
    [InlineData(64, 15)]
    [InlineData(64, 17)]
    public void Key_material_of_the_wrong_shape_is_refused(int tableLength, int positionCount)
    {
        Assert.Throws<ArgumentException>(() =>
            Cryptograph.UseKeyMaterial(new byte[tableLength], Enumerable.Range(0, positionCount).ToArray())
        );
    }

    /// <summary>
    /// Returns the block directly, which works because the callback runs before Encrypt returns. A
    /// failure is thrown, so a test does not go on with null.
    /// </summary>
    private static byte[] Encrypt(byte[] plain)
    {
        byte[] block = null;
        Cryptograph.Encrypt(plain, bytes => block = bytes, e => throw e);
        return block;
    }

    private static byte[] Decrypt(byte[] block)
    {
        byte[] plain = null;
        Cryptograph.Decrypt(block, bytes => plain = bytes, e => throw e);
        return plain;
    }
}
