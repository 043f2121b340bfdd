Console.WriteLine("Tulla's Garden");
