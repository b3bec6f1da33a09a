using System.Formats.Nrbf;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

/// <summary>
/// Enciphers and deciphers data that the game carries or keeps on the device: the master tables and the
/// runtime configuration. One block holds a 16-byte salt, a 16-byte initialisation vector and the AES-256-CBC
/// cipher text (ISO 10126 padding) under a key derived by PBKDF2-HMAC-SHA1 from the salt and a password.
/// Every operation is synchronous: its success or failure callback has run when it returns.
/// </summary>
/// <remarks>
/// The password is assembled from key material (a 64-byte table and 16 positions in it) that is a setting,
/// shared with the content compiler, rather than a constant of the program: a key written into the code would
/// be readable from every copy of the program and could only be changed by a new build. See
/// <see cref="UseKeyMaterial"/>.
/// </remarks>
public static class Cryptograph
{
    /// <summary>The file, beside the program, that holds the key material when none has been set.</summary>
    public const string KeyMaterialFileName = "cipher.json";

    public const int SaltSize = 16;
    public const int IvSize = 16;
    public const int KeySize = 32;
    public const int Iterations = 1000;
    public const int TableSize = 64;
    public const int PasswordLength = 16;

    private const int BufferSize = 4096;

    // The table (a) and the positions (b), replaced together so that a password is never built from two settings.
    private static (byte[] a, int[] b) keyMaterial;
    private static readonly object KeyLock = new();

    /// <summary>Sets the key material: a table of 64 bytes and the 16 positions whose bytes form the password.</summary>
    public static void UseKeyMaterial(byte[] table, int[] positions)
    {
        if (table is not { Length: TableSize })
        {
            throw new ArgumentException($"the key table holds {TableSize} bytes", nameof(table));
        }

        if (positions is not { Length: PasswordLength } || positions.Any(p => p < 0 || p >= TableSize))
        {
            throw new ArgumentException($"the key takes {PasswordLength} positions in the table", nameof(positions));
        }

        lock (KeyLock)
        {
            keyMaterial = ((byte[])table.Clone(), (int[])positions.Clone());
        }
    }

    /// <summary>Reads the key material from a JSON file: <c>{ "table": "&lt;128 hex digits&gt;", "positions": [16 numbers] }</c>.</summary>
    public static void LoadKeyMaterial(string path)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
        JsonElement root = document.RootElement;
        byte[] table = Convert.FromHexString(root.GetProperty("table").GetString() ?? "");
        int[] positions = root.GetProperty("positions").EnumerateArray().Select(p => p.GetInt32()).ToArray();
        UseKeyMaterial(table, positions);
    }

    /// <summary>AES with 128-bit blocks in CBC mode with ISO 10126 padding; a fresh vector when <paramref name="iv"/> is null.</summary>
    public static SymmetricAlgorithm CreateSymmetricAlgorithm(byte[] deriveBytes, byte[] iv)
    {
        Aes aes = Aes.Create();
        aes.BlockSize = 128;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.ISO10126;
        aes.Key = deriveBytes.AsSpan(0, KeySize).ToArray();
        if (iv != null)
        {
            aes.IV = iv;
        }
        else
        {
            aes.GenerateIV();
        }

        return aes;
    }

    /// <summary>Enciphers everything readable from <paramref name="inputStream"/> into one block.</summary>
    public static void Encrypt<OutputStream>(
        Stream inputStream,
        OutputStream outputStream,
        Action<OutputStream> onSuccess,
        Action<Exception> onFailed,
        int bufferSize
    )
        where OutputStream : Stream =>
        Run(
            cipher =>
            {
                string password = BuildPassword();
                byte[] salt = RandomNumberGenerator.GetBytes(SaltSize);
                cipher.Algorithm = CreateSymmetricAlgorithm(DeriveKey(salt, password), null);
                outputStream.Write(salt);
                outputStream.Write(cipher.Algorithm.IV);
                cipher.Transform = cipher.Algorithm.CreateEncryptor();
                cipher.Stream = new CryptoStream(outputStream, cipher.Transform, CryptoStreamMode.Write);
                CopyTo(inputStream, cipher.Stream, bufferSize);
                cipher.Stream.FlushFinalBlock();
                onSuccess(outputStream);
            },
            onFailed
        );

    /// <summary>Deciphers one block read from <paramref name="inputStream"/> into <paramref name="outputStream"/>.</summary>
    public static void Decrypt<OutputStream>(
        Stream inputStream,
        OutputStream outputStream,
        Action<OutputStream> onSuccess,
        Action<Exception> onFailed,
        int bufferSize
    )
        where OutputStream : Stream =>
        Run(
            cipher =>
            {
                string password = BuildPassword();
                byte[] salt = new byte[SaltSize];
                byte[] iv = new byte[IvSize];
                inputStream.ReadExactly(salt);
                inputStream.ReadExactly(iv);
                cipher.Algorithm = CreateSymmetricAlgorithm(DeriveKey(salt, password), iv);
                cipher.Transform = cipher.Algorithm.CreateDecryptor();
                cipher.Stream = new CryptoStream(inputStream, cipher.Transform, CryptoStreamMode.Read);
                CopyTo(cipher.Stream, outputStream, bufferSize);
                onSuccess(outputStream);
            },
            onFailed
        );

    /// <summary>Copies in chunks of up to <paramref name="bufferSize"/> bytes until a read returns nothing.</summary>
    public static void CopyTo(Stream inputStream, Stream outputStream, int bufferSize)
    {
        byte[] buffer = new byte[bufferSize];
        int read;
        while ((read = inputStream.Read(buffer, 0, bufferSize)) > 0)
        {
            outputStream.Write(buffer, 0, read);
        }
    }

    public static void Encrypt(Stream inputStream, Action onSuccess, Action<Exception> onFailed) =>
        ToStandardOutput(
            (output, done, failed) => Encrypt(inputStream, output, done, failed, BufferSize),
            onSuccess,
            onFailed
        );

    public static void Encrypt(Stream inputStream, Action<byte[]> onSuccess, Action<Exception> onFailed) =>
        ToMemory((output, done, failed) => Encrypt(inputStream, output, done, failed, BufferSize), onSuccess, onFailed);

    public static void Encrypt(Stream inputStream, string path, Action onSuccess, Action<Exception> onFailed) =>
        ToFile(
            path,
            (output, done, failed) => Encrypt(inputStream, output, done, failed, BufferSize),
            onSuccess,
            onFailed
        );

    public static void Encrypt(byte[] bytes, Action onSuccess, Action<Exception> onFailed) =>
        Encrypt((Stream)new MemoryStream(bytes, false), onSuccess, onFailed);

    public static void Encrypt(byte[] bytes, Action<byte[]> onSuccess, Action<Exception> onFailed) =>
        Encrypt((Stream)new MemoryStream(bytes, false), onSuccess, onFailed);

    public static void Encrypt(byte[] bytes, string path, Action onSuccess, Action<Exception> onFailed) =>
        Encrypt((Stream)new MemoryStream(bytes, false), path, onSuccess, onFailed);

    public static void Encrypt(Encoding encording, string text, Action onSuccess, Action<Exception> onFailed) =>
        Encrypt(encording.GetBytes(text), onSuccess, onFailed);

    public static void Encrypt(Encoding encording, string text, Action<byte[]> onSuccess, Action<Exception> onFailed) =>
        Encrypt(encording.GetBytes(text), onSuccess, onFailed);

    public static void Encrypt(
        Encoding encording,
        string text,
        string path,
        Action onSuccess,
        Action<Exception> onFailed
    ) => Encrypt(encording.GetBytes(text), path, onSuccess, onFailed);

    public static void Encrypt<T>(T instance, Action onSuccess, Action<Exception> onFailed) =>
        Encrypt(ObjectRecord.Write(instance), onSuccess, onFailed);

    public static void Encrypt<T>(T instance, Action<byte[]> onSuccess, Action<Exception> onFailed) =>
        Encrypt(ObjectRecord.Write(instance), onSuccess, onFailed);

    public static void Encrypt<T>(T instance, string path, Action onSuccess, Action<Exception> onFailed) =>
        Encrypt(ObjectRecord.Write(instance), path, onSuccess, onFailed);

    public static void Decrypt(Stream inputStream, Action onSuccess, Action<Exception> onFailed) =>
        ToStandardOutput(
            (output, done, failed) => Decrypt(inputStream, output, done, failed, BufferSize),
            onSuccess,
            onFailed
        );

    public static void Decrypt(Stream inputStream, Action<byte[]> onSuccess, Action<Exception> onFailed) =>
        ToMemory((output, done, failed) => Decrypt(inputStream, output, done, failed, BufferSize), onSuccess, onFailed);

    public static void Decrypt(Stream inputStream, string path, Action onSuccess, Action<Exception> onFailed) =>
        ToFile(
            path,
            (output, done, failed) => Decrypt(inputStream, output, done, failed, BufferSize),
            onSuccess,
            onFailed
        );

    public static void Decrypt(Action<byte[]> onSuccess, Action<Exception> onFailed)
    {
        using Stream input = Console.OpenStandardInput();
        Decrypt(input, onSuccess, onFailed);
    }

    public static void Decrypt(string path, Action<byte[]> onSuccess, Action<Exception> onFailed)
    {
        using FileStream input = File.OpenRead(path);
        Decrypt(input, onSuccess, onFailed);
    }

    /// <summary>Deciphers one block held in memory; this is how master tables are opened.</summary>
    public static void Decrypt(byte[] bytes, Action<byte[]> onSuccess, Action<Exception> onFailed) =>
        Decrypt(new MemoryStream(bytes, false), onSuccess, onFailed);

    public static void Decrypt(Encoding encording, Action<string> onSuccess, Action<Exception> onFailed) =>
        Decrypt(Then(onSuccess, encording.GetString), onFailed);

    public static void Decrypt(Encoding encording, string path, Action<string> onSuccess, Action<Exception> onFailed) =>
        Decrypt(path, Then(onSuccess, encording.GetString), onFailed);

    /// <summary>Deciphers one block of text held in memory; this is how the runtime configuration is opened.</summary>
    public static void Decrypt(
        Encoding encording,
        byte[] bytes,
        Action<string> onSuccess,
        Action<Exception> onFailed
    ) => Decrypt(bytes, Then(onSuccess, encording.GetString), onFailed);

    public static void Decrypt<T>(Action<T> onSuccess, Action<Exception> onFailed) =>
        Decrypt(Then(onSuccess, ObjectRecord.Read<T>), onFailed);

    public static void Decrypt<T>(string path, Action<T> onSuccess, Action<Exception> onFailed) =>
        Decrypt(path, Then(onSuccess, ObjectRecord.Read<T>), onFailed);

    public static void Decrypt<T>(byte[] bytes, Action<T> onSuccess, Action<Exception> onFailed) =>
        Decrypt(bytes, Then(onSuccess, ObjectRecord.Read<T>), onFailed);

    // The password: for each position in order, the table's byte there, read as ASCII (above 127 reads as '?').
    private static string BuildPassword()
    {
        (byte[] a, int[] b) = CurrentKeyMaterial();
        var password = new StringBuilder(PasswordLength);
        foreach (int position in b)
        {
            byte value = a[position];
            password.Append(value > 127 ? '?' : (char)value);
        }

        return password.ToString();
    }

    private static (byte[] a, int[] b) CurrentKeyMaterial()
    {
        lock (KeyLock)
        {
            if (keyMaterial.a != null)
            {
                return keyMaterial;
            }
        }

        LoadKeyMaterial(Path.Combine(AppContext.BaseDirectory, KeyMaterialFileName));
        return CurrentKeyMaterial();
    }

    private static byte[] DeriveKey(byte[] salt, string password) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA1, KeySize);

    // Every error of a core routine, its success callback's included, reaches onFailed once, after the cipher,
    // its transform and its stream (which closes the stream beneath it) are released.
    private static void Run(Action<CipherParts> body, Action<Exception> onFailed)
    {
        var cipher = new CipherParts();
        Exception failure = null;
        try
        {
            body(cipher);
        }
        catch (Exception e)
        {
            failure = e;
        }

        foreach (IDisposable part in new IDisposable[] { cipher.Stream, cipher.Transform, cipher.Algorithm })
        {
            try
            {
                part?.Dispose();
            }
            catch (Exception e)
            {
                // A write that failed once fails again as its stream closes; the first error is the one reported,
                // and a later one must not escape past onFailed.
                failure ??= e;
            }
        }

        if (failure != null)
        {
            onFailed(failure);
        }
    }

    // A form's own callback runs only after the core routine succeeded; an error it raises reaches onFailed.
    private static void Finish(bool succeeded, Action onSuccess, Action<Exception> onFailed)
    {
        if (!succeeded)
        {
            return;
        }

        try
        {
            onSuccess();
        }
        catch (Exception e)
        {
            onFailed(e);
        }
    }

    private static Action<byte[]> Then<T>(Action<T> onSuccess, Func<byte[], T> convert) =>
        bytes => onSuccess(convert(bytes));

    private static void ToMemory(
        Action<MemoryStream, Action<MemoryStream>, Action<Exception>> run,
        Action<byte[]> onSuccess,
        Action<Exception> onFailed
    )
    {
        byte[] result = null;
        var outcome = new CoreOutcome(onFailed);
        using var output = new MemoryStream();
        run(output, stream => result = stream.ToArray(), outcome.Fail);
        Finish(result != null && !outcome.Failed, () => onSuccess(result), onFailed);
    }

    private static void ToFile(
        string path,
        Action<FileStream, Action<FileStream>, Action<Exception>> run,
        Action onSuccess,
        Action<Exception> onFailed
    )
    {
        FileStream output;
        try
        {
            output = new FileStream(path, FileMode.Create, FileAccess.Write);
        }
        catch (Exception e)
        {
            onFailed(e);
            return;
        }

        bool succeeded = false;
        var outcome = new CoreOutcome(onFailed);
        try
        {
            run(output, _ => succeeded = true, outcome.Fail);
            if (succeeded && !outcome.Failed)
                outcome.Flush(output);
            Finish(succeeded && !outcome.Failed, onSuccess, onFailed);
        }
        finally
        {
            outcome.Release(output);
        }
    }

    private static void ToStandardOutput(
        Action<Stream, Action<Stream>, Action<Exception>> run,
        Action onSuccess,
        Action<Exception> onFailed
    )
    {
        bool succeeded = false;
        var outcome = new CoreOutcome(onFailed);
        Stream output = Console.OpenStandardOutput();
        try
        {
            run(output, _ => succeeded = true, outcome.Fail);
            if (succeeded && !outcome.Failed)
                outcome.Flush(output);
            Finish(succeeded && !outcome.Failed, onSuccess, onFailed);
        }
        finally
        {
            outcome.Release(output);
        }
    }

    // The core routine hands its output on before it releases the cipher, and releasing can still fail (the last
    // bytes of a file reach the disk as its stream closes). A form whose core routine failed after handing on its
    // output reports that failure alone: calling the form's success as well would report a lost write as done.
    private sealed class CoreOutcome(Action<Exception> onFailed)
    {
        public bool Failed { get; private set; }

        public void Fail(Exception error)
        {
            Failed = true;
            onFailed(error);
        }

        // A deciphered file's last bytes leave its buffer here, before the form reports success: a write refused
        // then is the routine's failure. An enciphering routine has closed its output already, and that close
        // flushed it.
        public void Flush(Stream output)
        {
            try
            {
                if (output.CanWrite)
                    output.Flush();
            }
            catch (Exception e)
            {
                Fail(e);
            }
        }

        public void Release(Stream output)
        {
            try
            {
                output.Dispose();
            }
            catch (Exception e)
            {
                // A routine that has already reported its failure is not reported twice for the same refused write.
                if (!Failed)
                    Fail(e);
            }
        }
    }

    /// <summary>What one core routine holds while it runs, released in the reverse order of making.</summary>
    private sealed class CipherParts
    {
        public SymmetricAlgorithm Algorithm;
        public ICryptoTransform Transform;
        public CryptoStream Stream;
    }

    /// <summary>
    /// The object forms' record format: the remoting binary format, written for the values it holds as a root
    /// (strings and the primitive types) and read back through the safe record decoder.
    /// </summary>
    /// <remarks>
    /// Only these roots: reading back an object of any stored class would let the stored bytes choose which types
    /// are built and what their set-up runs, so any other instance is refused as one that cannot be serialised.
    /// </remarks>
    private static class ObjectRecord
    {
        private const byte HeaderRecord = 0;
        private const byte SystemClassRecord = 4;
        private const byte StringRecord = 6;
        private const byte EndRecord = 11;
        private const byte PrimitiveMember = 0;
        private const int RootId = 1;

        public static byte[] Write<T>(T instance)
        {
            using var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream, Encoding.UTF8);
            writer.Write(HeaderRecord);
            writer.Write(RootId);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            if (instance is string text)
            {
                writer.Write(StringRecord);
                writer.Write(RootId);
                writer.Write(text);
            }
            else
            {
                WritePrimitive(writer, instance);
            }

            writer.Write(EndRecord);
            writer.Flush();
            return stream.ToArray();
        }

        public static T Read<T>(byte[] bytes)
        {
            using var stream = new MemoryStream(bytes, false);
            SerializationRecord root = NrbfDecoder.Decode(stream);
            object value = root is PrimitiveTypeRecord primitive ? primitive.Value : null;
            return value is T result
                ? result
                : throw new InvalidCastException($"the stored object is not a {typeof(T).Name}");
        }

        // A boxed primitive is stored as its system class with the one member m_value.
        private static void WritePrimitive<T>(BinaryWriter writer, T instance)
        {
            (byte code, Action<BinaryWriter> write) = instance switch
            {
                bool v => ((byte)1, (Action<BinaryWriter>)(w => w.Write(v))),
                byte v => ((byte)2, w => w.Write(v)),
                char v => ((byte)3, w => w.Write(v)),
                double v => ((byte)6, w => w.Write(v)),
                short v => ((byte)7, w => w.Write(v)),
                int v => ((byte)8, w => w.Write(v)),
                long v => ((byte)9, w => w.Write(v)),
                sbyte v => ((byte)10, w => w.Write(v)),
                float v => ((byte)11, w => w.Write(v)),
                ushort v => ((byte)14, w => w.Write(v)),
                uint v => ((byte)15, w => w.Write(v)),
                ulong v => ((byte)16, w => w.Write(v)),
                _ => throw new NotSupportedException($"{typeof(T).Name} cannot be stored as an object record"),
            };
            writer.Write(SystemClassRecord);
            writer.Write(RootId);
            writer.Write(instance.GetType().FullName);
            writer.Write(1);
            writer.Write("m_value");
            writer.Write(PrimitiveMember);
            writer.Write(code);
            write(writer);
        }
    }
}
