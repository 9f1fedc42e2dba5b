using System.Text.Json;

public partial class wSaveData
{
    /// <summary>The dictionary of a store with its operations on a named preferences entry or file.</summary>
    public class SaveDataBase
    {
        public const string EmptyStoreText = "{\"keys\":[],\"values\":[]}";

        public Dictionary<string, string> saveDictionary = new();

        /// <summary>Set by a load that found a text which is not a store: it reads as empty and stays as it is until the next save.</summary>
        public bool unreadable;

        public void SetClass<T>(string key, T obj) where T : class
        {
            CheckKey(key);
            saveDictionary[key] = wSaveDataJson.Write(obj);
        }

        /// <summary>A new record read from the text under the key; the default itself when the key is absent or its text unreadable.</summary>
        public T GetClass<T>(string key, T _default) where T : class
        {
            CheckKey(key);
            if (!saveDictionary.TryGetValue(key, out var json)) return _default;
            var record = wSaveDataJson.Read<T>(json, out var error);
            if (record is not null) return record;
            Log.Error($"[wSaveData] the record \"{key}\" is unreadable and reads as none: {error}");
            return _default;
        }

        public void Clear() => saveDictionary.Clear();

        public void Remove(string key)
        {
            CheckKey(key);
            saveDictionary.Remove(key);
        }

        public bool ContainsKey(string _key) => _key is not null && saveDictionary.ContainsKey(_key);

        public List<string> Keys() => new(saveDictionary.Keys);

        public string? GetJsonString(string key)
        {
            CheckKey(key);
            return saveDictionary.TryGetValue(key, out var json) ? json : null;
        }

        /// <summary>Writes the store text into the preferences entry <paramref name="file_path"/>; nothing is flushed.</summary>
        public void Save(string file_path) => Prefs.Current.SetString(file_path, ToStoreText(saveDictionary));

        public void Save(string file_path, string string_data) => Prefs.Current.SetString(file_path, string_data);

        /// <summary>Replaces the dictionary with the entry's content; an absent, empty or unreadable entry gives an empty one.</summary>
        public void Load(string file_path)
        {
            var text = Prefs.Current.GetString(file_path, "");
            unreadable = false;
            if (text.Length == 0)
            {
                saveDictionary = new Dictionary<string, string>();
                return;
            }
            var read = ParseStoreText(text, out var error);
            if (read is null)
            {
                unreadable = true;
                Log.Error($"[wSaveData] {file_path} is not a save store and reads as empty: {error}");
                read = new Dictionary<string, string>();
            }
            saveDictionary = read;
        }

        /// <summary>Makes the earlier-version file's content the dictionary; the file stays.</summary>
        public void Load(string file_path, string AesIV, string AesKey)
        {
            var text = LoadString(file_path, AesIV, AesKey);
            saveDictionary = (text is null ? null : ParseStoreText(text, out _)) ?? new Dictionary<string, string>();
        }

        /// <summary>
        /// The store text of an earlier-version file: a text beginning with {"keys" as it is, any other
        /// deciphered. Without a file, or with an empty one, the dictionary empties and the empty store's
        /// text is returned. A file that cannot be read or gives no store text is kept and logged, and
        /// none is returned. The file is never deleted here: the import removes it once its content is stored.
        /// </summary>
        public string? LoadString(string file_path, string AesIV, string AesKey)
            => ReadEarlierFile(file_path, AesIV, AesKey, out _);

        /// <summary><see cref="LoadString"/>, telling whether the text came from a file that the import may delete.</summary>
        public string? ReadEarlierFile(string file_path, string AesIV, string AesKey, out bool fromFile)
        {
            fromFile = false;
            var files = Files.Current;
            string? text = null;
            if (files.Exists(file_path))
            {
                if (TooLarge(files, file_path)) return null;
                text = files.ReadAllText(file_path);
                if (text is null)
                {
                    Log.Error($"[wSaveData] {file_path} could not be read; it is kept");
                    return null;
                }
            }
            if (string.IsNullOrEmpty(text))
            {
                saveDictionary = new Dictionary<string, string>();
                return EmptyStoreText;
            }

            if (text.Length >= 3 && text.StartsWith("{\"keys\"", StringComparison.Ordinal))
            {
                AesIV = "";
                AesKey = "";
            }
            if (!string.IsNullOrEmpty(AesIV) && !string.IsNullOrEmpty(AesKey))
            {
                var plain = wSavedataCript.TryDecrypt(text, AesIV, AesKey, out var cipherError);
                if (plain is null)
                {
                    Log.Error($"[wSaveData] {file_path} could not be deciphered ({cipherError}); it is kept");
                    return null;
                }
                text = plain;
            }
            if (ParseStoreText(text, out var error) is null)
            {
                Log.Error($"[wSaveData] {file_path} holds no save store ({error}); it is kept");
                return null;
            }
            fromFile = true;
            return text;
        }

        // A file larger than the preferences can hold is never read whole (it would only exhaust memory); it is kept aside.
        private static bool TooLarge(IAppFiles files, string file_path)
        {
            long length;
            using (var stream = files.OpenRead(file_path))
            {
                if (stream is null) return false;
                length = stream.Length;
            }
            if (length <= PreferencesStore.MaxFileBytes) return false;
            var aside = file_path + ".damaged";
            for (int n = 2; files.Exists(aside); n++) aside = file_path + ".damaged" + n;
            Log.Error(files.Move(file_path, aside)
                ? $"[wSaveData] {file_path} holds {length} bytes, more than a store can; it is kept aside as {Path.GetFileName(aside)} and not imported"
                : $"[wSaveData] {file_path} holds {length} bytes, more than a store can; it is kept and not imported");
            return true;
        }

        /// <summary>{"keys":[...],"values":[...]} without white space, in the dictionary's order.</summary>
        public static string ToStoreText(Dictionary<string, string> dictionary)
        {
            var serialization = new Serialization<string, string>(dictionary);
            serialization.OnBeforeSerialize();
            return wSaveDataJson.Write(serialization);
        }

        /// <summary>The dictionary of a store text (trailing NULs of a deciphered text ignored), or none when it is not one.</summary>
        public static Dictionary<string, string>? ParseStoreText(string text, out string error)
        {
            var serialization = wSaveDataJson.Read<Serialization<string, string>>(text, out error);
            if (serialization is null) return null;
            if (serialization.keys is null || serialization.values is null)
            {
                error = "no keys or no values";
                return null;
            }
            serialization.OnAfterDeserialize();
            return serialization.ToDictionary();
        }

        private static void CheckKey(string key)
        {
            if (string.IsNullOrEmpty(key)) throw new ArgumentException("invalid key!!");
        }
    }
}
